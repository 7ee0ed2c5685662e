using Beadfall.Engine.Core;
using Beadfall.Game.Art;
using Beadfall.Game.Track;

namespace Beadfall.Game.Templates;

/// <summary>Fills the level scene's <see cref="MonoUtils"/> with the ball, decoration and effect templates.</summary>
public static class TemplateSet
{
    /// <summary>Paths a level can have; one tracer template each.</summary>
    public const int MAX_PATHS = 2;

    /// <summary>Layer counts a cover can show; one sprite each.</summary>
    public const int MAX_LAYERS = CoverArt.MAX_LAYERS;

    /// <summary>
    /// Sets every template field the level uses; <paramref name="numColors"/> (1–5) is the number of
    /// colours in play, the length of the colour tables.
    /// </summary>
    public static void Fill(MonoUtils utils, int numColors)
    {
        int colors = Math.Clamp(numColors, 1, BallPalette.Count);
        utils.spheres = [.. Enumerable.Range(0, colors).Select(BallTemplates.Normal)];
        utils.sphereMaterials = [.. BallPalette.Colors.Take(colors)];
        utils.sphereColors = [.. Enumerable.Range(0, colors).Select(BallTemplates.ColorChanger)];
        utils.pusher = PusherTemplate.Create();
        utils.multiColor = BallTemplates.MultiColor();
        utils.bomb = BallTemplates.Bomb();
        utils.hidden = BallTemplates.Hidden();
        utils.black = BallTemplates.Black();
        utils.trace = [.. Enumerable.Range(1, MAX_PATHS).Select(BallTemplates.Trace)];

        utils.sphereExplosion = DecorationTemplates.SphereExplosion();
        utils.bombExplosion = DecorationTemplates.BombExplosion();
        utils.hiddenExplosion = DecorationTemplates.HiddenExplosion();
        utils.colorExplosion = DecorationTemplates.ColorExplosion();
        utils.longSameExplosion = DecorationTemplates.LongSameExplosion();

        utils.smokeHoleTemplate = DecorationTemplates.SmokeHole();
        utils.ballShadow = DecorationTemplates.BallShadow();
        utils.iceCover = DecorationTemplates.IceCover();
        utils.iceCoverSprites = CoverArt.IceSprites;
        utils.protectCover = DecorationTemplates.ProtectCover();
        utils.protectCoverSprites = CoverArt.ShieldSprites;

        // indexed by the layers left after the break: 0 up to one less than the most a cover has
        utils.breakIceFx = [.. Enumerable.Range(0, MAX_LAYERS).Select(DecorationTemplates.BreakIceFx)];
        utils.breakProtectFx = [.. Enumerable.Range(0, MAX_LAYERS).Select(DecorationTemplates.BreakProtectFx)];
        utils.quads = LevelTemplates.Quad;
        utils.slider = CannonTemplate.Slider();
        ItemTemplates.Fill(utils);
        BossTemplates.Fill(utils);
    }

    /// <summary>Every template of a filled holder with a label, in the order the gallery shows them.</summary>
    public static IEnumerable<(string Label, Template Template)> All(MonoUtils utils)
    {
        for (int i = 0; i < utils.spheres.Length; i++)
            yield return ($"spheres[{i}]", utils.spheres[i]);
        for (int i = 0; i < utils.sphereColors.Length; i++)
            yield return ($"sphereColors[{i}]", utils.sphereColors[i]);
        (string Label, Template? Template)[] named =
        [
            ("pusher", utils.pusher), ("multiColor", utils.multiColor), ("bomb", utils.bomb), ("hidden", utils.hidden), ("black", utils.black),
            ("sphereExplosion", utils.sphereExplosion), ("bombExplosion", utils.bombExplosion), ("hiddenExplosion", utils.hiddenExplosion),
            ("colorExplosion", utils.colorExplosion), ("longSameExplosion", utils.longSameExplosion), ("smokeHoleTemplate", utils.smokeHoleTemplate),
            ("ballShadow", utils.ballShadow), ("iceCover", utils.iceCover), ("protectCover", utils.protectCover),
        ];
        foreach (var (label, template) in named)
        {
            if (template is not null)
                yield return (label, template);
        }

        for (int i = 0; i < utils.trace.Length; i++)
            yield return ($"trace[{i}]", utils.trace[i]);
        for (int i = 0; i < utils.breakIceFx.Length; i++)
            yield return ($"breakIceFx[{i}]", utils.breakIceFx[i]);
        for (int i = 0; i < utils.breakProtectFx.Length; i++)
            yield return ($"breakProtectFx[{i}]", utils.breakProtectFx[i]);
    }
}
