namespace Beadfall.Game.Meta;

/// <summary>The sound switch as a two-state button; works with or without a sound player in the scene.</summary>
public sealed class ButtonSoundToggle : TButton
{
    protected override bool Load() => CPlayerPrefs.GetBool(Sound.ENABLED_KEY, true);

    protected override void Save(bool value)
    {
        CPlayerPrefs.SetBool(Sound.ENABLED_KEY, value);
        Sound.instance?.UpdateSetting();
    }
}
