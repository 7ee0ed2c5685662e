using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Texts;
using Kelto.Services;

namespace Beadfall.Game.Play;

public sealed partial class ScoreNumber
{
    /// <summary>The bar fed by this counter; without one the score is only shown as a number.</summary>
    public CProgress? progress;

    private Text? _text;
    private Action? _regroup;

    /// <summary>The text on this object that shows the score, with thousands grouped ("12,480").</summary>
    public string Shown => _text?.Value ?? string.Empty;

    /// <summary>First frame: the level's score starts at 0 and is shown, and is written again in each language loaded later.</summary>
    protected override void Start()
    {
        if (_regroup is null)
        {
            _regroup = OnNumberChanged;
            LocalizationManager.Loaded += _regroup;
        }

        Number = 0;
    }

    private void StopRegrouping()
    {
        if (_regroup is not null)
            LocalizationManager.Loaded -= _regroup;
        _regroup = null;
    }

    private void OnNumberChanged()
    {
        _text ??= GetComponent<Text>();
        if (_text is not null)
            _text.Value = GameNumbers.Whole(_number);
    }

    private void OnScoreAdded(int value)
    {
        if (progress is not null)
            progress.Current += value;
    }
}
