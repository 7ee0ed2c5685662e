using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Kelto.Core.Settings;

/// <summary>
/// Names the settings use for templates, canvases, sprites and sounds, mapped to what they stand
/// for. The framework registers its own defaults and the game registers its art and templates,
/// so the settings never point from the framework into the game. One registry per engine.
/// </summary>
public sealed class KeltoRegistry
{
    private static readonly EngineLocal<KeltoRegistry> _current = new(() => new KeltoRegistry());

    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> _canvases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _sounds = new(StringComparer.Ordinal);

    /// <summary>The current engine's registry.</summary>
    public static KeltoRegistry Current => _current.Value;

    /// <summary>The registry of <paramref name="engine"/>, whichever engine is current.</summary>
    public static KeltoRegistry For(GameEngine engine) => _current.For(engine);

    /// <summary>Registers (or replaces) the template under <paramref name="name"/>.</summary>
    public void RegisterTemplate(string name, Template template) => _templates[Checked(name)] = template ?? throw new ArgumentNullException(nameof(template));

    /// <summary>Registers (or replaces) a UI canvas template under <paramref name="name"/>.</summary>
    public void RegisterCanvas(string name, Template canvas) => _canvases[Checked(name)] = canvas ?? throw new ArgumentNullException(nameof(canvas));

    public void RegisterSprite(string name, Sprite sprite) => _sprites[Checked(name)] = sprite ?? throw new ArgumentNullException(nameof(sprite));

    public void RegisterSound(string name, AudioClip sound) => _sounds[Checked(name)] = sound ?? throw new ArgumentNullException(nameof(sound));

    public Template? Template(string? name) => Find(_templates, name);

    public Template? Canvas(string? name) => Find(_canvases, name);

    public Sprite? Sprite(string? name) => Find(_sprites, name);

    public AudioClip? Sound(string? name) => Find(_sounds, name);

    public IReadOnlyCollection<string> TemplateNames => _templates.Keys;

    public IReadOnlyCollection<string> CanvasNames => _canvases.Keys;

    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    public IReadOnlyCollection<string> SoundNames => _sounds.Keys;

    private static T? Find<T>(Dictionary<string, T> names, string? name)
        where T : class => string.IsNullOrEmpty(name) ? null : names.GetValueOrDefault(name);

    private static string Checked(string name) => string.IsNullOrWhiteSpace(name) ? throw new ArgumentException("a registry name must not be empty", nameof(name)) : name;
}
