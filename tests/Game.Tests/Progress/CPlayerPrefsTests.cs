/*
 * Writes values through the static CPlayerPrefs, then checks both what it reads back and the raw
 * text kept in the engine store beneath it. A ProgressStore must be built before the first
 * CPlayerPrefs call, because its constructor makes a new engine current and turns useRijndael on.
 * The tests then look past CPlayerPrefs through store.Prefs for the stored text and store.Log for
 * messages.
 */
using System.Globalization;
using Beadfall.Game.Meta;

namespace Beadfall.Game.Tests.Progress;

public class CPlayerPrefsTests
{
    [Fact]
    public void Values_read_back_as_written_under_a_comma_decimal_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Cloned because the invariant culture is read-only. With the separators swapped, 1.25
        // prints as "1,25" and "1.25" parses as 125, so culture-dependent code on either side
        // shows up as a wrong number.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            var store = new ProgressStore();
            CultureInfo.CurrentCulture = comma;
            CPlayerPrefs.SetInt("i", -42);
            CPlayerPrefs.SetBool("b", true);
            CPlayerPrefs.SetFloat("f", 1.25f);
            CPlayerPrefs.SetString("s", "Ünïcödé 日本語");
            CPlayerPrefs.SetDouble("d", 1.0 / 3.0);

            // written under one culture, read under another: the saved text does not depend on it
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(1.25f, CPlayerPrefs.GetFloat("f", 0f));
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(-42, CPlayerPrefs.GetInt("i", 0));
            Assert.True(CPlayerPrefs.GetBool("b", false));
            Assert.Equal(1.25f, CPlayerPrefs.GetFloat("f", 0f));
            Assert.Equal("Ünïcödé 日本語", CPlayerPrefs.GetString("s", ""));
            Assert.Equal(1.0 / 3.0, CPlayerPrefs.GetDouble("d", 0));
            // The double's raw text is its plain round-trip form, unlike the base64 checked for an
            // int below.
            Assert.Equal((1.0 / 3.0).ToString("R", CultureInfo.InvariantCulture), store.Prefs.GetString("d", ""));
            Assert.Empty(store.Log.Lines);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Stored_text_is_base64_in_the_fixed_layout_not_the_digits()
    {
        var store = new ProgressStore();
        CPlayerPrefs.SetInt("coins", 10);

        string stored = store.Prefs.GetString("coins", "");
        Assert.NotEqual("10", stored);
        Assert.NotEmpty(Convert.FromBase64String(stored));
        // pinned: saves made by any earlier version must stay readable
        Assert.Equal("c97mM67FpeOiUBPaBP1jnw==", stored);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("")]
    public void A_tampered_value_reads_as_the_default_with_one_log_line_naming_the_key(string tampered)
    {
        var store = new ProgressStore();
        CurrencyController.SetBalance(500);
        store.Prefs.SetString("coins", tampered);

        Assert.Equal(CurrencyController.DEFAULT_CURRENCY, CurrencyController.GetBalance());
        // The second read repeats the failure, so the single log line below proves that the report
        // is made once, not per read.
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY, CurrencyController.GetBalance());
        Assert.Single(store.Log.Lines, l => l.Message.Contains("'coins'", StringComparison.Ordinal));
        Assert.Equal(tampered, store.Prefs.GetString("coins", "gone")); // left as it is
    }
}
