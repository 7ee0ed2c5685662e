/*
 * Covers the settings part of the content check and the shipped settings file itself. The theory
 * spoils one field of a copy of the shipped JSON, writes it into a full content folder and expects
 * a single problem from Problems, which runs ContentValidator and strips its closing line. The
 * remaining tests delete the file, load the shipped one through KeltoSettings in a headless host,
 * and compare its names with the settings types by reflection.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Tools.Content;
using Kelto.Core.Settings;

namespace Beadfall.Game.Tests.Content;

public class ContentValidatorSettingsTests
{
    /// <summary>
    /// The default handling throws on a comment; skipping lets a commented file parse, and the
    /// comments are absent from the resulting tree.
    /// </summary>
    private static readonly JsonDocumentOptions _comments = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Parses the file afresh on each call, so a theory case can change its copy without touching
    /// another case's.
    /// </summary>
    private static JsonObject Shipped() => JsonNode.Parse(File.ReadAllText(ContentValidatorTests.ShippedSettings), documentOptions: _comments)!.AsObject();

    /// <summary>
    /// Returns the problem lines without the last line, which is the validator's summary.
    /// </summary>
    private static string[] Problems(Levels.LevelFolder folder)
    {
        var output = new StringWriter();
        int code = ContentValidator.Run(folder.Engine.Resources.ContentDirectory!, output);
        string[] lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Exit code and output must agree: the summary alone means 0, and one or more lines before
        // it mean 1.
        Assert.Equal(lines.Length > 1 ? 1 : 0, code);
        return lines[..^1];
    }

    [Theory]
    [InlineData("enableBanner", "\"yes\"", "enableBanner: expected true or false")]
    [InlineData("enableBaner", "true", "enableBaner: unknown field")]
    [InlineData("fromLevel", "201", "fromLevel: 201 is not a level from 0 to 200")]
    [InlineData("bonusRateSettings.rateGooglePlayURL", "\"https://play.google.com/store/apps/details?id=\"", "bonusRateSettings.rateGooglePlayURL: 'https://play.google.com/store/apps/details?id=' ends before the game's id")]
    [InlineData("rateSettings.rateDialog", "\"RateDialg\"", "rateSettings.rateDialog: 'RateDialg' is not a registered canvas (registered: RateDialog)")]
    [InlineData("ToastTemplate", "\"Toast\"", "ToastTemplate: 'Toast' is not a registered template (registered: CMPManager, GDPRManager, KeltoBlockUi, KeltoToast, ")]
    [InlineData("androidIcon", "\"Icon\"", "androidIcon: 'Icon' is not a registered sprite (registered: BeadfallIcon, HomeBackdrop, KeltoBackdrop, KeltoMark)")]
    [InlineData("notificationsSettings.ReminderNotifications", "[{ \"ID\": \"1days\", \"Hours\": 0 }]", "notificationsSettings.ReminderNotifications[0].Hours: 0 is not a positive number of hours")]
    [InlineData("logoStartup", "\"GdprManager\"", "logoStartup: 'GdprManager' is neither 'LogoManager' nor 'LogoSceneManager'")]
    [InlineData("sceneToLoad", "\"Hom\"", "sceneToLoad: 'Hom' is not a scene of the game (Logo, Home, ")]
    public void A_bad_settings_field_fails_the_check_and_is_named_with_the_file(string field, string json, string expected)
    {
        using var folder = ContentValidatorTests.FullSet();
        var settings = Shipped();
        // A dotted name reaches one level down: "rateSettings.rateDialog" makes the rateSettings
        // object the owner and rateDialog the field. Only the first and last steps are used, so a
        // deeper name would need more code here.
        string[] steps = field.Split('.');
        var owner = steps.Length == 1 ? settings : settings[steps[0]]!.AsObject();
        // Assigning a name that is absent adds it, which is how enableBaner turns into an unknown
        // field while the correctly spelled one stays.
        owner[steps[^1]] = JsonNode.Parse(json);
        folder.WriteSettings(settings.ToJsonString());

        // Exactly one problem also shows that the rest of the shipped settings passes and that the
        // change sets off no second complaint.
        string problem = Assert.Single(Problems(folder));

        Assert.StartsWith("content/settings/MarloSettings.json: " + expected, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_content_folder_without_settings_fails_the_check()
    {
        using var folder = ContentValidatorTests.FullSet();
        File.Delete(Path.Combine(folder.Engine.Resources.ContentDirectory!, "settings", "MarloSettings.json"));

        Assert.Equal(["content/settings/MarloSettings.json: missing; every framework service would run on its defaults"], Problems(folder));
    }

    [Fact]
    public void The_shipped_settings_load_with_the_values_chosen_for_the_desktop_game()
    {
        var host = new HeadlessHost(new EngineOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
        // The sink is attached before the settings load, so that a line logged during loading is
        // caught and fails the empty check below.
        var lines = new MemoryLogSink();
        host.Engine.Log.AddSink(lines);

        var settings = KeltoSettings.For(host.Engine);

        Assert.Empty(lines.Lines);
        Assert.Equal(3, settings.fromLevel);
        Assert.Equal(10, settings.videoRewardAmount);
        Assert.Equal(BannerPosition.bottom, settings.bannerPosition);
        Assert.True(settings.UsePauseMusicOnAndroid && settings.UsePauseGameOnAndroid);
        Assert.Equal("Home", settings.sceneToLoad);
        Assert.Equal(KeltoDefaults.TOAST_TEMPLATE, settings.ToastTemplate);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.kelto.beadfall", settings.bonusRateSettings!.rateGooglePlayURL);
        Assert.Equal(["1days", "3days", "7days"], settings.notificationsSettings!.ReminderNotifications.Select(n => n.ID));
        Assert.Equal(string.Empty, settings.CMP_Settings!.APIkey);
    }

    [Fact]
    public void The_shipped_settings_name_every_field_of_every_record_they_hold()
    {
        var missing = new List<string>();
        // Walks the fields of the type rather than the names in the JSON, so it finds fields the
        // file leaves out, not extra names. The path grows with each step down: a first reminder
        // without its ID would be listed as "notificationsSettings.ReminderNotifications[0].ID".
        void Compare(JsonObject json, Type type, string at)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // A field that is present but holds a null, a plain value or an empty list ends
                // the descent. A list of records is judged by its first entry, whose type comes
                // from the array's element type or the first generic argument.
                if (!json.TryGetPropertyValue(field.Name, out var value))
                    missing.Add(at + field.Name);
                else if (value is JsonObject record)
                    Compare(record, field.FieldType, $"{at}{field.Name}.");
                else if (value is JsonArray { Count: > 0 } list && list[0] is JsonObject entry)
                    Compare(entry, field.FieldType.GetElementType() ?? field.FieldType.GetGenericArguments()[0], $"{at}{field.Name}[0].");
            }
        }

        Compare(Shipped(), typeof(KeltoSettings), string.Empty);

        // The names are gathered first and asserted once, so a failure shows them together.
        Assert.Empty(missing);
    }
}
