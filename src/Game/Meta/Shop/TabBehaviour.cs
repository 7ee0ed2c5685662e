using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Shop;

/// <summary>
/// Pages behind a row of tab buttons: one page shows at a time and its button is lit. A tap on a
/// tab button shows its page.
/// </summary>
public sealed class TabBehaviour : Component
{
    /// <summary>The pages, by tab index.</summary>
    public SceneObject[] pages = [];

    /// <summary>The tab buttons' faces, by tab index; lit while their page shows.</summary>
    public Image[] tabs = [];

    public Color selectedColor = Color.White;

    public Color idleColor = Color.Gray;

    /// <summary>The tab shown.</summary>
    public int CurrentTab { get; private set; }

    /// <summary>Shows page <paramref name="index"/> and hides the others; an index with no page is logged and changes nothing.</summary>
    public void SetCurrentTab(int index)
    {
        if (index < 0 || index >= pages.Length)
        {
            Engine.Log.Warning($"TabBehaviour >> '{SceneObject.Name}' has no tab {index}; it has {pages.Length}");
            return;
        }

        CurrentTab = index;
        for (int i = 0; i < pages.Length; i++)
            pages[i].SetActive(i == index);
        for (int i = 0; i < tabs.Length; i++)
            tabs[i].Color = i == index ? selectedColor : idleColor;
    }

    protected override void Awake()
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            int index = i;
            if (tabs[i].GetComponent<Button>() is { } button)
                button.Click += () => OnTabClick(index);
        }
    }

    private void OnTabClick(int index)
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        SetCurrentTab(index);
    }
}
