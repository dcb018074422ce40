using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// The parts of a button that a refresh writes in every frame. Which children a button has, and what they are called,
/// change only with the stage's <see cref="Stage.Structure"/>, so they are looked for again only when it moved.
/// </summary>
internal sealed class ButtonParts(Button button)
{
    private int foundAt;
    private bool found;
    private readonly List<Image> compactIcons = [];
    private Image? icon;
    private Node? beacon;
    private ShopIconHint? hint;
    private (string Key, Sprite? Sprite)? loaded;

    public Button Button => button;

    /// <summary>As <see cref="WidgetExtensions.SetCompactIconColor"/>.</summary>
    public void SetCompactIconColor(Color color)
    {
        Find();
        foreach (var image in compactIcons)
        {
            image.Color = color;
        }
    }

    /// <summary>As <see cref="WidgetExtensions.SetHint"/>.</summary>
    public void SetHint(string title)
    {
        Find();
        hint?.title = title;
    }

    /// <summary>Shows another picture in the button's moonlit icon; a key that names none changes nothing.</summary>
    public void SetIcon(string key)
    {
        Find();
        if (icon == null)
        {
            return;
        }

        // The same key always loads the same sprite, or none.
        if (loaded is not { } last || last.Key != key)
        {
            loaded = last = (key, ShopUiIcons.Load(key));
        }

        icon.Sprite = last.Sprite ?? icon.Sprite;
    }

    public void ShowBeacon(bool shown)
    {
        Find();
        beacon?.SetActive(shown);
    }

    private void Find()
    {
        var node = button.Node;
        if (found && node.Stage is { } stage && stage.Structure == foundAt)
        {
            return;
        }

        compactIcons.Clear();
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (WidgetExtensions.IsCompactIcon(children[i]) && children[i].Get<Image>() is { } image)
            {
                compactIcons.Add(image);
            }
        }

        icon = node.Child(WidgetExtensions.IconName)?.Get<Image>();
        beacon = node.Child(StationTabs.BeaconName);
        hint = node.Get<ShopIconHint>();
        (foundAt, found) = (node.Stage?.Structure ?? 0, node.Stage != null);
    }
}
