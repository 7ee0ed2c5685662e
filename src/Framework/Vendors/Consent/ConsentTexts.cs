using Kelto.Services;

namespace Kelto.Vendors.Consent;

/// <summary>The keys of the consent notice's texts. The vendors' and purposes' keys are named in the notice file.</summary>
[TextKeys]
public static class ConsentTexts
{
    public const string TITLE = "consent.title";
    public const string BODY = "consent.body";
    public const string PURPOSES = "consent.purposes";
    public const string AGREE = "consent.agree";
    public const string DISAGREE = "consent.disagree";
    public const string CHOOSE = "consent.choose";
    public const string KEEP = "consent.keep";
    public const string VENDORS_TITLE = "consent.vendors.title";
    public const string VENDORS_BODY = "consent.vendors.body";
    public const string SAVE = "consent.save";
    public const string BACK = "consent.back";
}
