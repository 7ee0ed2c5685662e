using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Art;

/// <summary>
/// One band of the map's landscape, about twenty levels high: its name, its two ground colours, the
/// trail's colour, the colour of its plants and rocks, and the scenery beside the trail. With
/// <see cref="Cracks"/> the ground shows glowing fissures.
/// </summary>
internal sealed record MapArtTheme(string Name, Color Ground, Color GroundDeep, Color Trail, Color Foliage, MapArtScenery[] Scenery, bool Cracks = false);
