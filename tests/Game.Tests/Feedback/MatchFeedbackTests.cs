/*
 * Fires a ball into a short chain piece and checks the effects of the match it makes: particle
 * bursts, a flash and, for a big match, a camera shake. The level is given an explosion template
 * and a main camera with a shake component before the shot, because the test reads its results
 * from them. After the shot has fitted in, thirty steps are sampled to show that the shake moves
 * the drawn view alone and dies out.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Templates;
using Beadfall.Game.Tests.Matching;
using Beadfall.Game.Track;

namespace Beadfall.Game.Tests.Feedback;

public class MatchFeedbackTests
{
    [Theory]
    [InlineData("1223", Sphere.Type.Sphere2, 2, false)] // three yellow: bursts and a flash, no shake
    [InlineData("4555556", Sphere.Type.Sphere5, 3, true)] // six purple: a big match shakes the view
    public void A_match_bursts_in_its_colour_flashes_and_a_big_one_shakes_only_the_drawn_view(string chain, Sphere.Type colour, int at, bool shakes)
    {
        var m = new MatchLevel();
        m.Level.Utils.sphereExplosion = DecorationTemplates.SphereExplosion();
        var camera = m.Engine.CreateObject("camera");
        camera.Tag = Camera.MAIN_CAMERA_TAG;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>(c => c.OrthographicSize = MainController.CAMERA_SIZE);
        var shake = camera.AddComponent<CameraShake>();
        var piece = m.Piece(14, MatchLevel.Types(chain));
        // Taken before the shot, so that the same pointer can be mapped again during the shake; a
        // changed result would mean that the shake disturbs aiming.
        var pointer = new Vector2(700f, 400f);
        var pointed = view.ScreenToWorld(pointer);

        // The shot joins balls of its own colour: in 1223 it makes the two 2s three, and in
        // 4555556 the five 5s six.
        var shot = m.Shoot(colour, piece[at], 0.1f);
        Assert.True(m.UntilFitted(shot));

        var bursts = new List<ParticleBurst>();
        m.Engine.FindObjectsOfType(bursts);
        var expected = BallPalette.Colors[(int)colour];
        Assert.NotEmpty(bursts);
        Assert.All(bursts, b => Assert.Equal(expected.WithAlpha(0f), b.EndColor));
        var flash = Assert.Single(FindAll<MatchFlash>(m.Engine));
        Assert.Equal(expected, flash.colour);

        Assert.Equal(shakes, shake.IsShaking);
        var offsets = new List<Vector2>();
        for (int i = 0; i < 30; i++)
        {
            m.Level.Host.Step();
            offsets.Add(view.RenderOffset);
            Assert.Equal(pointed, view.ScreenToWorld(pointer));
            Assert.Equal(new Vector3(0f, 0f, -10f), view.Transform.Position);
        }

        Assert.Equal(shakes, offsets.Exists(o => o.Length() > 0.01f));
        // Two axes both at full amplitude give a length of about 1.41 times it, which still fits
        // under 1.5.
        Assert.All(offsets, o => Assert.True(o.Length() <= CameraShake.MAX_AMPLITUDE * 1.5f));
        // By the thirtieth step the offset must be exactly zero, not merely small, or the view
        // would stay displaced.
        Assert.Equal(Vector2.Zero, offsets[^1]);
        Assert.Empty(FindAll<MatchFlash>(m.Engine));
    }

    private static List<T> FindAll<T>(GameEngine engine)
        where T : class
    {
        var found = new List<T>();
        engine.FindObjectsOfType(found);
        return found;
    }
}
