/*
 * Checks how the consent notice's JSON is validated and what the app does when it is refused. The
 * first test feeds text straight to the reader and looks for the expected problem among those
 * returned. The second goes through whole runs on one shared folder: a good notice stores an
 * answer, a broken one follows, and a good one again shows that the answer survived.
 */
using Kelto.Consent;
using Kelto.Vendors.Consent;

namespace Kelto.Tests.Consent;

public sealed class ConsentNoticeReaderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row breaks one rule and names the field by its path, with list positions counted from
    /// 0. Unknown fields are refused too, so a misspelt "nmae" is reported instead of being
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("{ \"purposes\": [], \"vendors\": [ { \"id\": \"a\", \"name\": \"A\", \"text\": \"k\" } ] }", "version: missing")]
    [InlineData("{ \"version\": 0, \"purposes\": [], \"vendors\": [ { \"id\": \"a\", \"name\": \"A\", \"text\": \"k\" } ] }", "version: 0 is not a whole number from 1")]
    [InlineData("{ \"version\": 1, \"purposes\": [], \"vendors\": [] }", "vendors: empty")]
    [InlineData("{ \"version\": 1, \"purposes\": [], \"vendors\": [ { \"id\": \"a\", \"text\": \"k\" } ] }", "vendors[0].name: missing")]
    [InlineData("{ \"version\": 1, \"purposes\": [], \"vendors\": [ { \"id\": \"a\", \"name\": \"A\", \"text\": \"k\", \"nmae\": 1 } ] }", "vendors[0].nmae: not a field")]
    [InlineData("{ \"version\": 1, \"purposes\": [], \"vendors\": [ { \"id\": \"a\", \"name\": \"A\", \"text\": \"k\" }, { \"id\": \"a\", \"name\": \"B\", \"text\": \"k\" } ] }", "vendors: the id 'a' is given 2 times")]
    [InlineData("{ \"version\": 1, \"purposes\": [ { \"id\": \"ads\", \"text\": 3 } ], \"vendors\": [ { \"id\": \"a\", \"name\": \"A\", \"text\": \"k\" } ] }", "purposes[0].text: 3 is not a text")]
    [InlineData("{ \"version\": 1, ", "not JSON at line 1")]
    public void A_bad_notice_is_refused_with_the_file_and_the_field_named(string json, string expected)
    {
        var (notice, problems) = ConsentNoticeReader.Read(json);

        Assert.Null(notice);
        // Looks for one matching problem and allows others beside it, but it must begin with the
        // file's label.
        Assert.Contains(problems, p => p.StartsWith(ConsentNotice.FILE_LABEL + ": ", StringComparison.Ordinal) && p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void With_a_bad_notice_the_platform_still_reports_ready_asks_nothing_and_keeps_the_stored_answer()
    {
        new ConsentRig(_folder.Path, answer: ConsentAnswer.Agree).StartReady().Host.Step(2);

        var broken = new ConsentRig(_folder.Path, "{ \"version\": 1, \"purposes\": [], \"vendors\": [ { \"id\": \"facebook\" } ] }");
        // Has to come before StartReady, since the start is what reads the notice and logs its
        // problems.
        broken.Host.ExpectErrors();
        broken.StartReady();

        Assert.True(broken.Lines.Contains(ConsentNotice.FILE_LABEL + ": vendors[0].name: missing"));
        Assert.True(broken.Ask(() => CMPManager.IsReady));
        Assert.False(broken.Ask(() => CMPManager.ShouldConsentBeCollected()));
        Assert.Null(broken.View);
        // An answer is stored, yet with no valid notice the vendor counts as undecided, neither
        // enabled nor disabled.
        Assert.False(broken.Ask(() => CMPManager.IsVendorEnabled(ConsentVendors.FACEBOOK) || CMPManager.IsVendorDisabled(ConsentVendors.FACEBOOK)));

        // Uses the good notice again without giving an answer, so the enabled vendor can only come
        // from the first run's stored choice.
        var mended = new ConsentRig(_folder.Path).StartReady();
        Assert.True(mended.Ask(() => CMPManager.IsVendorEnabled(ConsentVendors.FACEBOOK)));
    }
}
