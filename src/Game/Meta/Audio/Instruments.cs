namespace Beadfall.Game.Meta.Audio;

/// <summary>The voices the music and effects are played on. Each is made once per process.</summary>
public static class Instruments
{
    /// <summary>A struck wooden bar: the fundamental and the bar's strong fourth partial, short and dry.</summary>
    public static Instrument Marimba { get; } = new("marimba", [1f, 0f, 0f, 0.35f], new Envelope(0.002f, 0.35f, 0f, 0.08f), brightness: 0.05f);

    /// <summary>A plucked string: all harmonics at first, mellowing within a tenth of a second.</summary>
    public static Instrument Pluck { get; } = new("pluck", [1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f, 0.14f, 0.12f], new Envelope(0.003f, 0.4f, 0.15f, 0.12f), brightness: 0.12f);

    /// <summary>A breathy flute with a gentle vibrato.</summary>
    public static Instrument Flute { get; } = new("flute", [1f, 0.12f, 0.06f], new Envelope(0.04f, 0.3f, 0.75f, 0.12f), vibratoDepth: 0.004f, vibratoRate: 5.2f);

    /// <summary>A soft square wave, the odd harmonics rolled off early: a friendly chiptune lead.</summary>
    public static Instrument Chip { get; } = new("chip", [1f, 0f, 0.3f, 0f, 0.15f, 0f, 0.08f], new Envelope(0.004f, 0.25f, 0.45f, 0.06f));

    /// <summary>An electric piano: a bell-like attack settling into a round tone.</summary>
    public static Instrument Keys { get; } = new("keys", [1f, 0.35f, 0.08f, 0.15f], new Envelope(0.003f, 0.6f, 0.1f, 0.2f), brightness: 0.25f);

    /// <summary>A round bass with a little bite at the start of each note.</summary>
    public static Instrument Bass { get; } = new("bass", [1f, 0.25f, 0.05f], new Envelope(0.005f, 0.25f, 0.5f, 0.06f), brightness: 0.08f);

    /// <summary>A plucked bass that dies away, for the lighter pieces.</summary>
    public static Instrument BassPluck { get; } = new("bass pluck", [1f, 0.4f, 0.15f, 0.05f], new Envelope(0.004f, 0.3f, 0.1f, 0.08f), brightness: 0.06f);

    /// <summary>A slow, warm pad that holds the chords underneath.</summary>
    public static Instrument Pad { get; } = new("pad", [1f, 0.2f, 0.1f, 0.05f], new Envelope(0.25f, 1f, 0.7f, 0.35f));

    /// <summary>A hollow, triangle-like pad.</summary>
    public static Instrument HollowPad { get; } = new("hollow pad", [1f, 0f, 0.11f, 0f, 0.04f], new Envelope(0.18f, 0.8f, 0.6f, 0.3f));

    /// <summary>A bright, soft-edged horn for fanfares.</summary>
    public static Instrument Horn { get; } = new("horn", [1f, 0.5f, 0.33f, 0.22f, 0.15f, 0.1f], new Envelope(0.02f, 0.3f, 0.6f, 0.15f), brightness: 0.3f);

    /// <summary>A pure sine, for the partials of bells and chimes.</summary>
    public static Instrument Sine { get; } = new("sine", [1f], new Envelope(0.002f, 0f, 1f, 0.02f));
}
