namespace Beadfall.Game.Play.Bot;

/// <summary>What the bot does next with the cannon.</summary>
public enum AimPlanKind
{
    /// <summary>Nothing worth doing now (no ball loaded, nothing on screen).</summary>
    Wait = 0,

    /// <summary>Fire the loaded ball at the plan's target.</summary>
    Shoot = 1,

    /// <summary>Swap the loaded and the next ball, with a press on the cannon.</summary>
    Swap = 2,
}
