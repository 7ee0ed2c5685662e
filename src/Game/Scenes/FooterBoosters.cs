using Beadfall.Engine.Core;

namespace Beadfall.Game.Scenes;

/// <summary>The five booster buttons under the play field, each with its stock label.</summary>
public static class FooterBoosters
{
    /// <summary>Builds the booster footer in the level scene being built.</summary>
    public static void Create(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
    }
}
