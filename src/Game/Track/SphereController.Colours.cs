namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>Weight of each colour shift (offsets 1 to 4) in random colouring, against <c>sameBallCoef</c> for repeating the colour.</summary>
    public const int SHIFT_WEIGHT = 100;

    /// <summary>Offsets 0 (same colour) to 4 that random colouring chooses from.</summary>
    public const int COLOUR_OFFSETS = 5;

    /// <summary>The number of colour templates in play.</summary>
    public static int ColourCount => MonoUtils.instance?.spheres.Length ?? 0;

    /// <summary>
    /// The colour index of the next randomly coloured ball: it repeats the last colour with weight
    /// <c>sameBallCoef</c> or shifts it by 1 to 4 with weight 100 each, and never makes a run longer
    /// than <c>maxSameBalls</c>. One sequence is shared by both paths; 0 while the level has no colour templates.
    /// </summary>
    public static int GetNormalRandom()
    {
        var utils = MonoUtils.instance;
        int colours = ColourCount;
        if (utils is null || colours == 0)
            return 0;
        var random = utils.Engine.Random;
        float total = attacks.sameBallCoef + (COLOUR_OFFSETS - 1) * SHIFT_WEIGHT;
        float r = random.Value * total;
        int offset = COLOUR_OFFSETS - 1;
        for (int o = 0; o < COLOUR_OFFSETS; o++)
        {
            float weight = o == 0 ? attacks.sameBallCoef : SHIFT_WEIGHT;
            if (weight > r)
            {
                offset = o;
                break;
            }

            r -= weight;
        }

        sameSpheres = offset == 0 ? sameSpheres + 1 : 1;
        if (sameSpheres > attacks.maxSameBalls)
        {
            sameSpheres = 1;
            offset = random.Range(1, colours);
        }

        lastSphere = (lastSphere + offset) % colours;
        return lastSphere;
    }

    /// <summary>Counts one more ball of <paramref name="type"/> on the track.</summary>
    public static void Add2ListTypes(Sphere.Type type)
    {
        foreach (var entry in currentTypes)
        {
            if (entry.type == type)
            {
                entry.number++;
                return;
            }
        }

        currentTypes.Add(new SphereType(type, 1));
    }

    /// <summary>Counts one ball of <paramref name="type"/> off the track; an entry goes when its count reaches 0.</summary>
    public static void RemoveFromListTypes(Sphere.Type type)
    {
        for (int i = 0; i < currentTypes.Count; i++)
        {
            var entry = currentTypes[i];
            if (entry.type != type)
                continue;
            entry.number--;
            if (entry.number <= 0)
                currentTypes.RemoveAt(i);
            return;
        }
    }

    /// <summary>Repaints a ball: its counted colour (the real colour of a hidden ball) goes out of the counts, and a normal new colour comes in.</summary>
    public static void ChangeSphereType(Sphere sphere, Sphere.Type newType)
    {
        RemoveFromListTypes(sphere.type == Sphere.Type.Hidden ? sphere.hiddenType : sphere.type);
        sphere.type = newType;
        if (Sphere.IsNormalBall(newType))
            Add2ListTypes(newType);
    }
}
