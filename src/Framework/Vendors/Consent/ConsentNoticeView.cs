using System.Numerics;
using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Engine.Routines;
using Beadfall.Engine.UI;

namespace Kelto.Vendors.Consent;

/// <summary>
/// The consent notice on screen, over whatever scene lies below and kept across scene loads: a
/// first page that explains and offers Agree, Disagree and a choice partner by partner, and a
/// second page of one switch per partner with Save. It is modal: it takes the pointer, the
/// keyboard focus (Tab, arrows, Enter) and the back key. The back key leaves the partner page;
/// on the first page it closes the notice only when a stored answer is there to keep (a notice
/// opened again), never on a notice that must be answered. Its animations run on the real clock.
/// </summary>
public sealed partial class ConsentNoticeView : Component
{
    private const float OPEN_TIME = 0.25f;
    private const float CLOSE_TIME = 0.2f;
    private const float OPEN_SCALE = 0.94f;

    private readonly Dictionary<string, Toggle> _switches = new(StringComparer.Ordinal);
    private ConsentPlatform _platform = null!;
    private CanvasGroup _group = null!;
    private RectTransform _card = null!;
    private RectTransform _mainPage = null!;
    private RectTransform _vendorPage = null!;
    private float _mainHeight;
    private float _vendorHeight;
    private BackKeyOwner? _backKey;
    private FocusScope? _focus;
    private bool _closing;

    /// <summary>Whether the notice is on screen and not closing.</summary>
    public bool IsOpen => !_closing && !IsDestroyed;

    /// <summary>Opened with a stored answer in effect: pre-filled, and it may be closed without an answer.</summary>
    public bool Reopened { get; private set; }

    /// <summary>Whether the partner page shows.</summary>
    public bool ShowingVendors => _vendorPage.SceneObject.ActiveSelf;

    /// <summary>The partners' switches by vendor id.</summary>
    public IReadOnlyDictionary<string, Toggle> Switches => _switches;

    public Button AgreeButton { get; private set; } = null!;

    public Button DisagreeButton { get; private set; } = null!;

    public Button ChooseButton { get; private set; } = null!;

    /// <summary>The first page's "keep my current choice", on a reopened notice only.</summary>
    public Button? KeepButton { get; private set; }

    public Button SaveButton { get; private set; } = null!;

    public Button BackButton { get; private set; } = null!;

    /// <summary>Bound to Agree: every partner allowed.</summary>
    public void OnAgree()
    {
        if (IsOpen)
            _platform.SetUserAgreeToAll();
    }

    /// <summary>Bound to Disagree: every partner refused.</summary>
    public void OnDisagree()
    {
        if (IsOpen)
            _platform.SetUserDisagreeToAll();
    }

    /// <summary>Bound to Choose: the partner page.</summary>
    public void OnChoose() => ShowPage(vendors: true);

    /// <summary>Bound to the partner page's Back: the first page, with the switches as they are.</summary>
    public void OnBack() => ShowPage(vendors: false);

    /// <summary>Bound to Save: the partners switched on allowed, the others refused.</summary>
    public void OnSave()
    {
        if (IsOpen)
            _platform.SetUserStatus([.. _switches.Where(s => s.Value.IsOn).Select(s => s.Key)]);
    }

    /// <summary>Bound to a reopened notice's "keep": closes it, the stored answer unchanged.</summary>
    public void OnKeep()
    {
        if (IsOpen && Reopened)
            _platform.CloseNotice();
    }

    /// <summary>Called by the platform once the notice is answered or dismissed: fades out, then removes itself.</summary>
    internal void Close()
    {
        if (_closing)
            return;
        _closing = true;
        _group.Interactable = false;
        _group.BlocksRaycasts = false;
        StopAllRoutines();
        StartRoutine(Fading(_group.Alpha, 0f, CLOSE_TIME, remove: true));
    }

    protected override void Start()
    {
        _backKey = Engine.Back.Register(this, BackKeyLayer.OVERLAY, OnBackKey);
        _focus = Engine.Ui.Focus.Register(this, BackKeyLayer.OVERLAY, () => IsOpen);
        _focus.PickFirst = () => ShowingVendors ? _switches.Values.FirstOrDefault() : AgreeButton;
        StartRoutine(Fading(0f, 1f, OPEN_TIME, remove: false));
    }

    protected override void OnDestroy()
    {
        _backKey?.Dispose();
        _focus?.Dispose();
    }

    // modal: the key never reaches what lies under the notice, even when it may not close it
    private bool OnBackKey()
    {
        if (!IsOpen)
            return false;
        if (ShowingVendors)
            ShowPage(vendors: false);
        else if (Reopened)
            _platform.CloseNotice();
        return true;
    }

    private void ShowPage(bool vendors)
    {
        if (!IsOpen || ShowingVendors == vendors)
            return;
        _mainPage.SceneObject.SetActive(!vendors);
        _vendorPage.SceneObject.SetActive(vendors);
        _card.SizeDelta = _card.SizeDelta with { Y = vendors ? _vendorHeight : _mainHeight };
    }

    private IEnumerator<object?> Fading(float from, float to, float duration, bool remove)
    {
        for (float t = 0f; t < duration; t += Engine.Time.RealDeltaTime)
        {
            float k = t / duration;
            _group.Alpha = from + ((to - from) * k);
            float scale = remove ? 1f : OPEN_SCALE + ((1f - OPEN_SCALE) * (1f - ((1f - k) * (1f - k))));
            _card.Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return Wait.NextFrame;
        }

        _group.Alpha = to;
        _card.Transform.LocalScale = Vector3.One;
        if (remove)
            Engine.Destroy(SceneObject);
    }
}
