namespace Beadfall.Game.Meta;

/// <summary>
/// The numbers and names of the game's build list: the logo scene, "Home", the map (number 2) and
/// the level scene (number 3). The scene builders register the scenes in this order; the buttons
/// and dialogs go to them by these numbers, so both must stay as they are here.
/// </summary>
public static class SceneNames
{
    public const int LOGO_SCENE = 0;
    public const int HOME_SCENE = 1;
    public const int MAP_SCENE = 2;
    public const int LEVEL_SCENE = 3;

    public const string LOGO_NAME = "Logo";
    public const string HOME_NAME = HomeController.SCENE_NAME;
}
