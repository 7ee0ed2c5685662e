using Beadfall.Game.Play.Items;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class MainController
{
    /// <summary>Weights of the first six item templates in the drop: the sixth is the rare one.</summary>
    public static readonly float[] ItemWeights = [100f, 100f, 100f, 100f, 100f, 20f];

    /// <summary>A drop is kept this far inside the sides of the view, in world units.</summary>
    public const float ITEM_MARGIN_X = 0.3f;

    /// <summary>A drop is kept this far inside the top and bottom of the view, in world units.</summary>
    public const float ITEM_MARGIN_Y = 1f;

    /// <summary>An item appears this much nearer the viewer than the match.</summary>
    public const float ITEM_DEPTH = 0.3f;

    /// <summary>A falling seed's speed, in world units per second.</summary>
    public const float SEED_FALL_SPEED = 2.5f;

    /// <summary>Item drops so far in this attempt; an off-screen drop counts too.</summary>
    public int numItems;

    /// <summary>Game time of the last drop.</summary>
    public float lastItemTime;

    /// <summary>
    /// After a match: the level may drop an item at the middle ball of the match. The match must be
    /// large enough, the draw must pass the level's chance, the level's limit must not be reached,
    /// and the last drop must be long enough ago; a drop outside the view makes no item but still
    /// counts against the limit and the gap.
    /// </summary>
    private void OnSpawnRandomItem(List<Sphere> explodedBalls)
    {
        var config = attacks.itemConfig;
        if (explodedBalls.Count == 0 || explodedBalls.Count < config.minExplodeBalls)
            return;
        if (Engine.Random.Range(0, 100) > config.randomCoef)
            return;
        if (numItems >= config.maxItems)
            return;
        float now = Engine.Time.Time;
        if (lastItemTime + config.gapTime > now)
            return;

        var position = explodedBalls[explodedBalls.Count / 2].Transform.Position - new Vector3(0f, 0f, ITEM_DEPTH);
        var camera = Engine.MainCamera;
        float halfWidth = camera?.HalfWidth ?? MainController.CAMERA_SIZE * 9f / 16f;
        float halfHeight = camera?.HalfHeight ?? MainController.CAMERA_SIZE;
        if (MathF.Abs(position.X) < halfWidth - ITEM_MARGIN_X && MathF.Abs(position.Y) < halfHeight - ITEM_MARGIN_Y)
            CreateItem(position);
        numItems++;
        lastItemTime = now;
    }

    private void CreateItem(Vector3 position)
    {
        var items = MonoUtils.instance?.items ?? [];
        int count = Math.Min(items.Length, ItemWeights.Length);
        if (count == 0)
        {
            Engine.Log.Warning("MainController >> SpawnRandomItem: no item templates; the drop makes no item");
            return;
        }

        int index = CUtils.ChooseRandomWithProbs(Engine.Random, ItemWeights[..count]);
        Engine.Instantiate(items[index], position, Quaternion.Identity);
    }

    /// <summary>
    /// The coin item's show: coins fly from <paramref name="from"/> to the coin counter on a path
    /// bent half a unit toward the middle of the view. The balance does not change.
    /// </summary>
    public void FlyCoins(Vector3 from)
    {
        var utils = MonoUtils.instance;
        if (utils?.coinMoveTarget is not { IsDestroyed: false } target || utils.coinFlight is null)
        {
            Engine.Log.Warning("MainController >> ItemCoin: no coin counter or coin template; no coins fly");
            return;
        }

        _spawner ??= GetComponent<SpawnAndMoveObjects>();
        if (_spawner is null)
            return;
        var to = target.Transform.Position;
        var depth = new Vector3(0f, 0f, 1f);

        // the bonus flights' spawner carries the coins too: its template is lent for this one flight
        var bonusTemplate = _spawner.template;
        _spawner.template = utils.coinFlight;
        _spawner.waypoints = [from - depth, FlightMiddle(from, to) - depth, to - depth];
        _spawner.Spawn();
        _spawner.template = bonusTemplate;
    }

    /// <summary>Places the record's bomb flowers: each plant shoots its seeds onto its own target.</summary>
    private void OnSpawnFlowers()
    {
        // plants and seeds of a level played before are no business of this one
        HoaBooter.instance = null;
        Flowerboster.instance = null;
        Flowerdan.instance = null;
        var utils = MonoUtils.instance;
        if (attacks.bombFlowers.Length == 0)
            return;
        if (utils?.hoaBooter is null)
        {
            Engine.Log.Warning("MainController >> SpawnFlowers: no bomb-flower template; the record's flowers are left out");
            return;
        }

        foreach (var flower in attacks.bombFlowers)
            PlaceFlower(utils, flower);
    }

    private void PlaceFlower(MonoUtils utils, FlowerConfig flower)
    {
        var obj = Engine.Instantiate(utils.hoaBooter!, flower.position, Quaternion.Identity);
        var plant = obj.GetComponent<HoaBooter>();
        if (plant is null)
            return;
        var target = Engine.CreateObject("FlowerTarget", obj.Transform);
        target.Transform.Position = flower.target;
        var spawn = obj.Transform.Find(HoaBooter.SPAWN_CHILD)?.Position ?? flower.position;
        plant.delayBeforeFiring = flower.delay;
        plant.target = target;
        plant.dilen = spawn.Y;
        if (flower.target.Y < spawn.Y)
        {
            // a seed that falls: along the line to its target, until its resting point is level with the target
            plant.BosterBullet = utils.flowerboster;
            plant.dixuong = flower.target.Y - FlowerConfig.SEED_REST_DROP;
            var line = flower.target - spawn;
            plant.velocity = line.LengthSquared() > 0f ? Vector3.Normalize(line) * SEED_FALL_SPEED : Vector3.Zero;
        }
        else
        {
            plant.BosterBullet = utils.flowerdan;
            plant.dixuong = flower.target.Y;
        }
    }
}
