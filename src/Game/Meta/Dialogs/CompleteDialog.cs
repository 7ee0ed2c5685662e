using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;
using Beadfall.Game.Play.Teaching;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The end-of-level dialog, filled by the level controller with the stars, the score and the
/// result before it is shown. On its first frame it shows the won or the lost title, then lets
/// the stars pop in (a won level only) and counts the score up. Under the score stands the
/// level's best, which the result is kept into; after a win confetti falls, after a loss a tip
/// fitted to the level is shown. The back key leaves it open;
/// its buttons replay the level, go to the map or, after a win, go on to the next level.
/// </summary>
public sealed class CompleteDialog : Dialog
{
    /// <summary>Seconds before the stars pop in.</summary>
    public const float STARS_DELAY = 0.7f;

    /// <summary>Seconds before the score starts counting.</summary>
    public const float SCORE_DELAY = 0.4f;

    /// <summary>Seconds between two shown values of the count.</summary>
    public const float SCORE_STEP_TIME = 0.03f;

    /// <summary>The count reaches the score in about this many steps.</summary>
    public const int SCORE_STEPS = 52;

    /// <summary>The level scene's name, loaded again for the next level.</summary>
    public const string LEVEL_SCENE = MainController.SCENE_NAME;

    public const string SCORE_TRIGGER = "animate";

    /// <summary>The best line's colours: plain, and gold once beaten.</summary>
    public static readonly Color BEST_COLOUR = Color.FromHex("#8FA6C4");

    public static readonly Color BEATEN_COLOUR = Color.FromHex("#FFD54A");

    /// <summary>The star triggers for one, two and three (or more) stars.</summary>
    public static readonly string[] StarTriggers = ["one", "two", "three"];

    /// <summary>The star row, with the triggers of <see cref="StarTriggers"/>.</summary>
    public Animator? starsAnim;

    /// <summary>Gets "animate" once the count has reached the score.</summary>
    public Animator? scoreAnim;

    public Text? scoreText;

    /// <summary>Shown after a win, and after a loss.</summary>
    public SceneObject? complete;

    public SceneObject? fail;

    /// <summary>The next-level button, offered after a win when there is a next level.</summary>
    public SceneObject? nextButton;

    /// <summary>The level's best score, or "New best!" once the count has beaten it.</summary>
    public Text? bestText;

    /// <summary>After a loss: a tip fitted to the level.</summary>
    public Text? tipText;

    /// <summary>After a win: a short shower of confetti, switched on at the first frame.</summary>
    public SceneObject? celebration;

    public int numStars;

    public int score;

    public bool isWin;

    /// <summary>The value the count shows now.</summary>
    public int ShownScore { get; private set; }

    // the first frame has run; the count is under way; the stars the row was told to show
    private bool _started;
    private bool _counting;
    private int _shownStars;

    // the best score saved before this result; the level it belongs to
    private int _previousBest;
    private int _level;

    /// <summary>Whether this result beats the saved best.</summary>
    public bool IsNewBest => score > _previousBest;

    /// <summary>The count's step: a 52nd of the score, and at least 1, so every positive score is reached.</summary>
    public static int ScoreStep(int score) => Math.Max(1, score / SCORE_STEPS);

    /// <summary>The star trigger for <paramref name="stars"/>; none for 0.</summary>
    public static string? StarTrigger(int stars) => stars <= 0 ? null : StarTriggers[Math.Min(stars, StarTriggers.Length) - 1];

    /// <summary>
    /// Bound to the next-level button: the following level becomes current and the level scene is
    /// loaded again. A level opened straight from the command line goes on straight to the next one
    /// and leaves the saved current level alone.
    /// </summary>
    public void OnNextClick()
    {
        PlayButtonSound();
        int level = MainController.instance?.level ?? LevelController.GetCurrentLevel();
        if (level >= CommonConst.TOTAL_LEVELS)
            return;
        if (DirectLevel.IsOpen(Engine) && DirectLevel.Of(Engine) is { } direct)
        {
            direct.Level = level + 1;
            ScreenFader.LoadScene(Engine, direct.Index, useScreenFader: true);
            return;
        }

        LevelController.SetCurrentLevel(level + 1);
        ScreenFader.LoadScene(Engine, LEVEL_SCENE, useScreenFader: true);
    }

    /// <summary>
    /// The level's score or stars grew after the dialog was filled (points that landed after the
    /// end): the count goes on to the new score, and a won row that has popped its stars pops in
    /// the ones added. Before the first frame the new values are simply the ones it starts with.
    /// </summary>
    public void UpdateResult(int stars, int newScore)
    {
        numStars = stars;
        score = newScore;
        if (!_started)
            return;
        BestScore.Keep(_level, score);
        if (!_counting && ShownScore < score)
            StartCount(0f);
        if (isWin && _shownStars > 0 && numStars > _shownStars && StarTrigger(numStars) is { } trigger)
        {
            _shownStars = numStars;
            starsAnim?.SetTrigger(trigger);
        }
    }

    /// <summary>First frame: the result's title, then the star and score animations.</summary>
    protected override void Start()
    {
        complete?.SetActive(isWin);
        fail?.SetActive(!isWin);
        int level = MainController.instance?.level ?? LevelController.GetCurrentLevel();
        nextButton?.SetActive(isWin && level < CommonConst.TOTAL_LEVELS);
        message?.Localize(DialogTexts.LEVEL_NUMBER, level);
        _level = level;
        _previousBest = BestScore.Get(level);
        BestScore.Keep(level, score);
        ShowBest(beaten: false);
        if (tipText is not null && !isWin && MainController.instance is { } main)
            tipText.Localize(FailTips.Key(main.attacks), FailTips.Colour(main.attacks));
        celebration?.SetActive(isWin);
        ShowScore(0);
        _started = true;
        if (isWin)
            StartRoutine(AnimateStars());
        StartCount(SCORE_DELAY);
    }

    private IEnumerator<object?> AnimateStars()
    {
        yield return Wait.Seconds(STARS_DELAY);
        if (StarTrigger(numStars) is { } trigger)
        {
            _shownStars = numStars;
            starsAnim?.SetTrigger(trigger);
        }
    }

    private void StartCount(float delay)
    {
        _counting = true;
        StartRoutine(AnimateScore(delay));
    }

    // the score is read at every step, so points that land while it counts are counted too
    private IEnumerator<object?> AnimateScore(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        int step = ScoreStep(score);
        while (ShownScore < score)
        {
            ShowScore(Math.Min(score, ShownScore + step));
            if (ShownScore < score)
                yield return Wait.Seconds(SCORE_STEP_TIME);
        }

        _counting = false;
        ShowBest(IsNewBest);
        scoreAnim?.SetTrigger(SCORE_TRIGGER);
    }

    // the saved best while the count runs; once it has run, "New best!" when the result beat it
    private void ShowBest(bool beaten)
    {
        if (bestText is null)
            return;
        if (beaten)
            bestText.Localize(DialogTexts.NEW_BEST);
        else if (_previousBest > 0)
            bestText.Localize(DialogTexts.BEST, new WholeNumberArg(_previousBest));
        else
            bestText.Unlocalize(string.Empty);
        bestText.Color = beaten ? BEATEN_COLOUR : BEST_COLOUR;
    }

    private void ShowScore(int value)
    {
        ShownScore = value;
        if (scoreText is not null)
            scoreText.Value = GameNumbers.Whole(value);
    }
}
