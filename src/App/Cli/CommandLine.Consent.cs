using Kelto.Consent;

namespace Beadfall.App.Cli;

internal sealed partial class CommandLine
{
    /// <summary>The answer <c>--consent</c> gives every consent notice of the run, or none.</summary>
    public ConsentAnswer ConsentAnswer { get; private set; }

    /// <summary>Open the consent notice at start even when an answer is stored.</summary>
    public bool ResetConsent { get; private set; }

    private const string CONSENT_USAGE = """
          --consent agree|disagree  answer the consent notice at once, as if that button were
                                    pressed (tests and kiosks); with no notice due, the stored
                                    answer stays as it is
          --reset-consent           open the consent notice at start even when an answer is
                                    stored; the stored answer is replaced only when it is answered
        """;

    /// <summary>Parses one consent option at <paramref name="i"/>; false with no error when that argument is not one.</summary>
    private static bool TryParseConsent(CommandLine result, IReadOnlyList<string> args, ref int i, out string error)
    {
        error = string.Empty;
        switch (args[i])
        {
            case "--consent":
                if (!TryValue(args, ref i, out string answer, out error))
                    return true;
                result.ConsentAnswer = answer switch
                {
                    "agree" => ConsentAnswer.Agree,
                    "disagree" => ConsentAnswer.Disagree,
                    _ => ConsentAnswer.None,
                };
                if (result.ConsentAnswer == ConsentAnswer.None)
                    error = $"--consent: '{answer}' is not an answer: agree or disagree";
                return true;
            case "--reset-consent":
                result.ResetConsent = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Hands the consent options to the framework before the first scene.</summary>
    public void ApplyConsentOptions(ConsentStart options)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Answer = ConsentAnswer;
        options.ResetConsent = ResetConsent;
    }
}
