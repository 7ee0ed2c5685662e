/*
 * Builds the templates of two moving obstacles, a floating stone and a beetle. Each has a root
 * that carries the movement component, with the shadow and the drawn parts as children, so all of
 * them travel together. The stone blinks by sprite frames and floats by an animator, while the
 * beetle relies on its walking frames alone.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;

namespace Beadfall.Game.Templates;

public static partial class BossTemplates
{
    /// <summary>The floating stone's size.</summary>
    public static readonly Vector2 PLATFORM_SIZE = new(1.9f, 0.95f);

    /// <summary>The beetle's size.</summary>
    public static readonly Vector2 CREATURE_SIZE = new(1.25f, 1f);

    /// <summary>A mossy floating stone with a sleepy face; it bobs as it glides between its points.</summary>
    public static Template MovingPlatform() => new("MovingPlatform", engine =>
    {
        var root = engine.CreateObject("MovingPlatform");
        Shadow(engine, root, new Vector2(1.8f, 0.45f), new Vector3(0.08f, -0.5f, 0.01f));
        // The float clip overwrites the local position and rotation of its object, so it runs on
        // this inner rig; on the root it would fight the glide between points. The shadow hangs
        // from the root and does not bob.
        var rig = engine.CreateObject("Rig", root.Transform);
        Part(engine, rig, "Stone", ObstacleArt.StoneSprite, PLATFORM_SIZE, 0).GetComponent<SpriteRenderer>()!.Layer = SortLayers.HOLE;
        var face = Part(engine, rig, "Face", ObstacleArt.StoneFaces[0], PLATFORM_SIZE, 1);
        face.GetComponent<SpriteRenderer>()!.Layer = SortLayers.HOLE;
        var faces = ObstacleArt.StoneFaces;
        // One loop has 43 frames: 40 with the first face, then 3 with the second.
        var frames = Enumerable.Repeat(faces[0], 40).Concat([faces[1], faces[1], faces[1]]).ToArray();
        face.AddComponent<SkeletonAnimation>(s => s.Clips = [new SpriteClip("blink", frames, 12f)]).SetAnimation("blink", loop: true);
        rig.AddComponent<Animator>(a => a.Controller = FloatController);
        root.AddComponent<Play.Bosses.MovingPlatform>();
        return root;
    });

    /// <summary>A beetle that scuttles between its points on stepping legs, turning round to face its way.</summary>
    public static Template MovingEme() => new("MovingEme", engine =>
    {
        var root = engine.CreateObject("MovingEme");
        Shadow(engine, root, new Vector2(1.2f, 0.3f), new Vector3(0f, -0.42f, 0.01f));
        var body = Part(engine, root, "Skeleton", ObstacleArt.BeetleFrames[0], CREATURE_SIZE, 0);
        body.AddComponent<SkeletonAnimation>(s => s.Clips = [new SpriteClip("walk", ObstacleArt.BeetleFrames, 10f)]).SetAnimation("walk", loop: true);
        root.AddComponent<Play.Bosses.MovingEme>();
        return root;
    });
}
