namespace Beadfall.Engine.Core;

/// <summary>
/// The build list of scenes, by number and by name. A load request takes effect at the end of
/// the frame: every object that does not survive scene loads is destroyed, the new scene is
/// built, and <see cref="SceneLoaded"/> is raised.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly List<SceneDefinition> _buildList = [];
    private int _pendingIndex = -1;

    internal SceneManager(GameEngine engine) => _engine = engine;

    /// <summary>Raised after a scene has been built, with its build index and name.</summary>
    public event Action<int, string>? SceneLoaded;

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Build index of the scene on screen, or −1 before the first load.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex >= 0 ? _buildList[ActiveIndex].Name : string.Empty;

    /// <summary>Number of completed loads since the engine started.</summary>
    public int LoadCount { get; private set; }

    public bool IsLoadPending => _pendingIndex >= 0;

    /// <summary>Appends a scene to the build list and returns its build index.</summary>
    public int Add(SceneDefinition scene)
    {
        _buildList.Add(scene);
        return _buildList.Count - 1;
    }

    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    /// <summary>Requests the scene with this build index; an unknown index is logged and ignored.</summary>
    public bool Load(int index)
    {
        if (index < 0 || index >= _buildList.Count)
        {
            _engine.Log.Error($"SceneManager >> no scene with build index {index} (the build list has {_buildList.Count})");
            return false;
        }

        _pendingIndex = index;
        return true;
    }

    /// <summary>Requests the scene with this name; an unknown name is logged and ignored.</summary>
    public bool Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _engine.Log.Error($"SceneManager >> no scene named '{name}' in the build list");
            return false;
        }

        return Load(index);
    }

    /// <summary>Builds the requested scene at once; for hosts and tests that start outside a frame.</summary>
    public void LoadNow(int index)
    {
        if (Load(index))
            ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pendingIndex < 0)
            return;
        int index = _pendingIndex;
        _pendingIndex = -1;
        LoadIndex(index);
    }

    // kept apart from the per-frame check: its closure would otherwise be allocated on every frame
    private void LoadIndex(int index)
    {
        using var scope = EngineContext.Enter(_engine);
        _engine.DestroySceneObjects();
        ActiveIndex = index;
        var scene = _buildList[index];
        _engine.Build(() => scene.BuildScene(_engine));
        LoadCount++;
        SceneLoaded?.Invoke(index, scene.Name);
    }
}
