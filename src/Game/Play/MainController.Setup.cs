using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play.Teaching;
using Beadfall.Game.Track;
using Kelto.Ads;

namespace Beadfall.Game.Play;

public sealed partial class MainController
{
    /// <summary>Screens at least this many times as tall as wide get a banner at level start.</summary>
    public const int BANNER_MIN_RATIO = 2;

    /// <summary>Seconds before the level's music starts.</summary>
    public const float MUSIC_DELAY = 1f;

    /// <summary>Seconds before the swap guide is shown.</summary>
    public const float SWITCH_GUIDE_DELAY = 2f;

    /// <summary>The boss-2 tip's message.</summary>
    /// <summary>The key of the tip that tells how the winged boss is beaten.</summary>
    public const string BEAT_BOSS2_MESSAGE = LessonTexts.TIP_BEAT_BOSS2;

    // one is drawn uniformly, so Main1 plays twice as often as Main3
    private static readonly Music.Type[] _levelMusic = [Music.Type.Main1, Music.Type.Main1, Music.Type.Main3];

    /// <summary>The pieces a level may change to once it has started, so they can be made ahead of time.</summary>
    internal static IReadOnlyList<Music.Type> LevelMusic => _levelMusic;

    /// <summary>
    /// Whether a screen of <paramref name="width"/> × <paramref name="height"/> pixels gets a banner:
    /// height over width in whole numbers is 2 or more. A width of 0 (a minimised window) gets none.
    /// </summary>
    public static bool WantsBanner(int width, int height) => width > 0 && height / width >= BANNER_MIN_RATIO;

    /// <summary>
    /// The tip shown at the start of <paramref name="level"/>, or none: the boss-2 tip on a boss-2
    /// level, else the skip tip on levels 2, 4 and 6 or while it is not done, else the swap tip on
    /// levels 3, 5 and 7 or while it is not done.
    /// </summary>
    public static Guide.Type? ChooseTip(int level, bool boss2, Func<Guide.Type, bool> isDone)
    {
        ArgumentNullException.ThrowIfNull(isDone);
        if (boss2)
            return Guide.Type.BeatBoss2;
        if (level is 2 or 4 or 6 || !isDone(Guide.Type.TipSkipBall))
            return Guide.Type.TipSkipBall;
        if (level is 3 or 5 or 7 || !isDone(Guide.Type.TipSwitchBalls))
            return Guide.Type.TipSwitchBalls;
        return null;
    }

    /// <summary>Places the bosses and obstacles the record enables.</summary>
    public void SpawnBoss() => OnSpawnBoss();

    /// <summary>Places the bomb flowers the record lists.</summary>
    public void SpawnFlowers() => OnSpawnFlowers();

    // the level set-up, in order; a record that cannot be loaded stops it after the level is known
    private void SetUpLevel()
    {
        if (WantsBanner(Engine.App.ScreenWidth, Engine.App.ScreenHeight))
            AdvertisementManager.ShowBanner();

        // the scene builder gives the level; the saved current level is only read, since a level
        // opened straight from the command line must not move the player's place on the map
        if (level <= 0)
            level = LevelController.GetCurrentLevel();
        if (!LoadLevel())
            return;

        SpawnBoss();
        SpawnFlowers();
        if (progress is not null)
            progress.maxProgress = attacks.score;
        GameState.Init();
        Invoke(PlayLevelMusic, MUSIC_DELAY);
        if (!Guide.IsDone(Guide.Type.SwitchBalls))
            Invoke(ShowSwitchGuide, SWITCH_GUIDE_DELAY);
        ShowTip();
        Utils.IncreaseNumAttempts(level);
        GameState.pauseGame = false;
    }

    private void ShowSwitchGuide() => GuideController.instance?.Show(Guide.Type.SwitchBalls);

    private void ShowTip()
    {
        var tip = ChooseTip(level, attacks.boss2, Guide.IsDone);
        var guides = GuideController.instance;
        if (tip is not { } type || guides is null)
            return;
        if (type == Guide.Type.BeatBoss2 && guides.Find(type)?.messageText is { } message)
            message.Localize(BEAT_BOSS2_MESSAGE);
        guides.Show(type);
    }

    private void PlayLevelMusic() => Music.instance?.Play(_levelMusic[Engine.Random.Range(0, _levelMusic.Length)]);
}
