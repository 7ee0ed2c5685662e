/*
 * Paints one level's cell of the sheet pixel by pixel, without running the level. Thumbnail first
 * measures every pixel's distance to the nearest track, then colours ground and track from it in
 * one pass, and last lays discs for the mouth, hole, pieces and badges, so later discs cover
 * earlier ones. World and Pixel convert between cell pixels and world units and must stay
 * inverses, or the discs would drift off the track. Crossed fills the cell instead when there is
 * no readable record.
 */
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Templates;
using Beadfall.Game.Track;

namespace Beadfall.Tools.Content;

public static partial class ContactSheet
{
    private static readonly Color _hole = Color.FromHex("#0B0D12");
    private static readonly Color _mouth = Color.FromHex("#9AA3AE");
    private static readonly Color _cannon = Color.FromHex("#D5DAE1");
    private static readonly Color _outline = Color.FromHex("#1B1F27");
    private static readonly Color _boss = Color.FromHex("#E5484D");
    private static readonly Color _friend = Color.FromHex("#46C46A");
    /// <summary>
    /// Only the disc of the third boss has this colour; its corner badge is the same as for the
    /// other bosses.
    /// </summary>
    private static readonly Color _boss3 = Color.FromHex("#A368F0");
    private static readonly Color _obstacle = Color.FromHex("#B08A5A");
    private static readonly Color _flower = Color.FromHex("#F59CC8");
    private static readonly Color _hud = Color.FromHex("#000000").WithAlpha(0.35f);

    /// <summary>
    /// One level as the player meets it: its band's ground, the smoothed track in that theme's
    /// colours with its mouth and hole, the cannon, and where bosses, the friend, obstacles and
    /// flowers stand. Boss and friend levels carry the map's badges at the top right.
    /// </summary>
    private static void Thumbnail(PixelCanvas canvas, int left, int top, int level, Attacks record)
    {
        string band = LevelBands.ThemeOf(level);
        // A band with no theme of that name falls back to the first theme, so the cell still gets
        // a ground.
        var theme = BackgroundArt.Themes.FirstOrDefault(t => t.Name == band) ?? BackgroundArt.Themes[0];
        var ground = theme.Background;
        byte[] groundPixels = ground.ReadPixels();
        // A path of fewer than two points has no segment to draw and is left out, so each track
        // below comes from a real line.
        var tracks = record.paths.Where(p => p.Count >= 2).Select(p => Curver.MakeSmoothCurve([.. p], Paths.SMOOTH)).ToList();
        var distance = Distances(tracks);
        var groove = ArtMath.Shade(theme.Groove, 0.82f);
        for (int y = 0; y < THUMB_HEIGHT; y++)
        {
            for (int x = 0; x < THUMB_WIDTH; x++)
            {
                var world = World(x, y);
                // World coordinates have their origin at the middle of the ground and y pointing
                // up, while the texture starts at its top left; hence the half-size shift and the
                // turned y.
                var c = Sample(ground, groundPixels, (world.X + LevelTemplates.quadSize.X / 2f) / LevelTemplates.quadSize.X, (LevelTemplates.quadSize.Y / 2f - world.Y) / LevelTemplates.quadSize.Y);
                if (world.Y > 8.2f || world.Y < -6f)
                    c = ArtMath.Over(c, _hud); // the HUD above and the footer below, as the level covers them
                float d = distance[y * THUMB_WIDTH + x] * PIXELS_PER_UNIT; // in pixels from the track's middle
                // The distance less the half width is negative inside a band, which gives a soft
                // edge about a pixel wide. Bed, edge and groove go from widest to narrowest, each
                // over the last; after the HUD shade, so the track is not dimmed by it.
                c = ArtMath.Over(c, theme.Bed.WithAlpha(theme.Bed.A * ArtMath.Coverage(d - TrackLayout.BED_WIDTH / 2f * PIXELS_PER_UNIT)));
                c = ArtMath.Over(c, theme.GrooveEdge.WithAlpha(ArtMath.Coverage(d - TrackLayout.GROOVE_WIDTH / 2f * PIXELS_PER_UNIT)));
                // One pixel narrower on each side than the edge colour beneath, which leaves that
                // colour showing as a thin rim.
                c = ArtMath.Over(c, groove.WithAlpha(ArtMath.Coverage(d - (TrackLayout.GROOVE_WIDTH / 2f * PIXELS_PER_UNIT - 1f))));
                canvas.Set(left + x, top + y, c);
            }
        }

        foreach (var track in tracks)
        {
            Ring(canvas, left, top, track[0], TrackLayout.MOUTH_SIZE / 2f, _mouth);
            Ring(canvas, left, top, track[^1], TrackLayout.HOLE_SIZE / 2f, _hole);
        }

        Places(canvas, left, top, record);
        // the map's badges, right to left: boss, then friend
        float badge = left + THUMB_WIDTH - 9;
        // Any number of bosses gives one badge. It moves the next slot 13 pixels left, just past a
        // 12-pixel disc; without a boss the friend's badge takes the corner itself.
        if (record.boss1 || record.boss2 || record.boss3)
        {
            Badge(canvas, left, top, badge, _boss);
            badge -= 13;
        }

        if (record.friend1)
            Badge(canvas, left, top, badge, _friend);
    }

    /// <summary>
    /// Draws over the finished track. Each position counts only when its flag is set, and an
    /// obstacle without points draws nothing.
    /// </summary>
    private static void Places(PixelCanvas canvas, int left, int top, Attacks record)
    {
        foreach (var obstacle in record.obstacles)
        {
            foreach (var point in obstacle.points ?? [])
                Ring(canvas, left, top, point, 0.3f, _obstacle);
        }

        foreach (var flower in record.bombFlowers)
        {
            Ring(canvas, left, top, flower.position, 0.4f, _flower);
            Ring(canvas, left, top, flower.target, 0.18f, _flower);
        }

        if (record.boss1)
            Ring(canvas, left, top, record.boss1_Position, 0.6f, _boss);
        if (record.friend1)
            Ring(canvas, left, top, record.friend1_Position, 0.6f, _friend);
        if (record.boss2)
        {
            foreach (var place in record.boss2_Positions)
                Ring(canvas, left, top, place, 0.6f, _boss);
        }

        if (record.boss3)
            Ring(canvas, left, top, record.boss3_Position, 0.6f, _boss3);
        // the cannon: a round base with its barrel pointing up the screen
        var at = record.cannonPosition;
        Ring(canvas, left, top, at, 0.55f, _cannon);
        Ring(canvas, left, top, at + new Vector3(0f, 0.55f, 0f), 0.22f, _cannon);
    }

    /// <summary>Distance in world units from each thumbnail pixel to the nearest track, reaching a little past the bed.</summary>
    private static float[] Distances(List<List<Vector3>> tracks)
    {
        var distance = new float[THUMB_WIDTH * THUMB_HEIGHT];
        // Pixels that no segment comes near keep this value and so count as far outside every
        // band.
        Array.Fill(distance, float.MaxValue);
        // Two pixels beyond the bed's half width, so its soft edge is still measured while the
        // rest of the cell is skipped.
        float reach = TrackLayout.BED_WIDTH / 2f + 2f / PIXELS_PER_UNIT;
        foreach (var track in tracks)
        {
            for (int i = 1; i < track.Count; i++)
            {
                Vector2 a = new(track[i - 1].X, track[i - 1].Y), b = new(track[i].X, track[i].Y);
                // The box's top left takes the largest y, because world y points up and pixel rows
                // run down.
                var (x0, y0) = Pixel(new Vector2(MathF.Min(a.X, b.X) - reach, MathF.Max(a.Y, b.Y) + reach));
                var (x1, y1) = Pixel(new Vector2(MathF.Max(a.X, b.X) + reach, MathF.Min(a.Y, b.Y) - reach));
                for (int y = Math.Max(0, y0); y <= Math.Min(THUMB_HEIGHT - 1, y1); y++)
                {
                    for (int x = Math.Max(0, x0); x <= Math.Min(THUMB_WIDTH - 1, x1); x++)
                    {
                        float d = ArtMath.SegmentDistance(World(x, y), a, b);
                        ref float best = ref distance[y * THUMB_WIDTH + x];
                        // Keeping the smallest distance joins segments and crossing tracks into
                        // one shape, so the translucent bed is not blended twice where they
                        // overlap.
                        best = MathF.Min(best, d);
                    }
                }
            }
        }

        return distance;
    }

    /// <summary>A filled disc with a dark outline at a world point, clipped to its thumbnail.</summary>
    private static void Ring(PixelCanvas canvas, int left, int top, Vector3 at, float radius, Color fill)
    {
        var (cx, cy) = Pixel(new Vector2(at.X, at.Y));
        // Small markers keep a radius of at least 1.5 pixels, so they stay visible at this scale.
        float r = MathF.Max(radius * PIXELS_PER_UNIT, 1.5f);
        // The outline is a disc one pixel larger, so it has to be drawn before the fill.
        Disc(canvas, left, top, left + cx, top + cy, r + 1f, _outline);
        Disc(canvas, left, top, left + cx, top + cy, r, fill);
    }

    /// <summary>
    /// Here x is already a canvas coordinate; left and top serve the clipping and the height.
    /// </summary>
    private static void Badge(PixelCanvas canvas, int left, int top, float x, Color fill)
    {
        Disc(canvas, left, top, x, top + 8, 6f, _outline);
        Disc(canvas, left, top, x, top + 8, 5f, fill);
    }

    private static void Disc(PixelCanvas canvas, int left, int top, float cx, float cy, float radius, Color fill)
    {
        // One pixel more than the rounded-up radius leaves room for the soft edge: radius 5 scans
        // 6 pixels each way.
        int reach = (int)MathF.Ceiling(radius) + 1;
        for (int y = (int)cy - reach; y <= (int)cy + reach; y++)
        {
            for (int x = (int)cx - reach; x <= (int)cx + reach; x++)
            {
                // Clips to this cell, not to the canvas, so a marker near the border does not
                // spill into a neighbouring thumbnail.
                if (x < left || y < top || x >= left + THUMB_WIDTH || y >= top + THUMB_HEIGHT)
                    continue;
                // Both points are moved to pixel centres, so a whole-number centre lies in the
                // middle of its pixel.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx + 0.5f, cy + 0.5f));
                canvas.Blend(x, y, fill.WithAlpha(fill.A * ArtMath.Coverage(d - radius)));
            }
        }
    }

    /// <summary>A record that could not be read: a dark red cell with a cross.</summary>
    private static void Crossed(PixelCanvas canvas, int left, int top)
    {
        var cross = Color.FromHex("#E5484D");
        for (int y = 0; y < THUMB_HEIGHT; y++)
        {
            for (int x = 0; x < THUMB_WIDTH; x++)
            {
                var p = new Vector2(x, y);
                // The nearer of the two diagonals decides, which makes one cross with strokes
                // reaching 3 pixels either side of the line.
                float d = MathF.Min(
                    ArtMath.SegmentDistance(p, new Vector2(12, 40), new Vector2(THUMB_WIDTH - 12, THUMB_HEIGHT - 40)),
                    ArtMath.SegmentDistance(p, new Vector2(THUMB_WIDTH - 12, 40), new Vector2(12, THUMB_HEIGHT - 40)));
                canvas.Set(left + x, top + y, Color.Lerp(Color.FromHex("#3A1518"), cross, ArtMath.Coverage(d - 3f)));
            }
        }
    }

    /// <summary>
    /// Takes the pixel's centre: the cell's top left corner is (-5.4, 9.6) in the world, and pixel
    /// (0, 0) lies half a pixel in from it.
    /// </summary>
    private static Vector2 World(int x, int y) => new((x + 0.5f) / PIXELS_PER_UNIT - 5.4f, 9.6f - (y + 0.5f) / PIXELS_PER_UNIT);

    /// <summary>
    /// Points outside the cell give results outside its range, which callers clip. Floor matters
    /// there: a plain cast would pull -0.3 to 0, onto the first column.
    /// </summary>
    private static (int X, int Y) Pixel(Vector2 world) => ((int)MathF.Floor((world.X + 5.4f) * PIXELS_PER_UNIT), (int)MathF.Floor((9.6f - world.Y) * PIXELS_PER_UNIT));

    /// <summary>The texture's colour at (u, v) in [0, 1], nearest pixel, edges clamped.</summary>
    private static Color Sample(Texture texture, byte[] pixels, float u, float v)
    {
        // At u = 1 the product equals the width, one past the last column, so the clamp brings it
        // back.
        int x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1), y = Math.Clamp((int)(v * texture.Height), 0, texture.Height - 1);
        // Pixels lie row by row, four bytes each; the fourth is not read.
        int o = (y * texture.Width + x) * 4;
        return new Color(pixels[o] / 255f, pixels[o + 1] / 255f, pixels[o + 2] / 255f);
    }
}
