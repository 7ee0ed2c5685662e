namespace Beadfall.Game.Meta;

/// <summary>The music switch as a two-state button; works with or without a music player in the scene.</summary>
public sealed class ButtonMusicToggle : TButton
{
    protected override bool Load() => CPlayerPrefs.GetBool(Music.ENABLED_KEY, true);

    protected override void Save(bool value)
    {
        CPlayerPrefs.SetBool(Music.ENABLED_KEY, value);
        Music.instance?.UpdateSetting();
    }
}
