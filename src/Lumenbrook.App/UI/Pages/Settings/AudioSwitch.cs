/*
 * Builds a settings card with a heading, a description and a toggle button, and shows whether the
 * sound is on. It keeps no on/off state: a press only runs the action it was given, and the look
 * changes when the owner calls a refresh method with the current value. Refresh serves the plain
 * look with its ON/OFF caption, RefreshPreferenceAudio the glass look, whose icon and state label
 * are passed in.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The card of the settings page that switches the sound effects or the music.</summary>
internal sealed class AudioSwitch
{
    private static readonly Color GlassOn = new(0.2f, 0.35f, 0.36f, 0.82f);
    private static readonly Color GlassOff = new(0.13f, 0.15f, 0.26f, 0.82f);

    private readonly ShopUiPalette palette;
    private readonly Button button;
    private readonly Label caption;

    public AudioSwitch(
        UiBuilder ui, ShopUiPalette palette, Node page, float top, string name, string heading, string description, Action toggle)
    {
        this.palette = palette;
        var card = ui.Frame(page, name + " settings", (0, top, 584, 98), palette.raised);
        ui.Label(card, name + " heading", heading, (18, 18, 380, 28), 20, palette.paper, display: true);
        ui.Label(card, name + " description", description, (18, 54, 380, 26), 15, palette.muted);
        button = ui.Button(card, name + "Button", "OFF", (430, 22, 136, 54), palette.panel, toggle, out caption);
    }

    public void Refresh(bool enabled)
    {
        var lettering = enabled ? palette.ink : palette.paper;
        caption.Write(enabled ? "ON" : "OFF", lettering);
        button.SetBackground(enabled ? palette.mint : palette.panel);
        button.SetCompactIconColor(lettering);
        RefreshAudioIcon(enabled);
    }

    public void RefreshPreferenceAudio(Image? icon, Label? state, bool enabled)
    {
        state?.Write(enabled ? "On" : "Off", enabled ? palette.mint : palette.muted);
        icon?.SetIcon(Speaker(enabled));
        icon?.Color = enabled ? palette.mint : palette.paper;
        button.SetBackground(enabled ? GlassOn : GlassOff);
    }

    private static string Speaker(bool enabled) => enabled ? "volume-2" : "volume-x";

    /// <summary>
    /// The node is looked up under the same "volume-2" name in both states, and only its picture is
    /// set. Without such a child nothing happens.
    /// </summary>
    private void RefreshAudioIcon(bool enabled) =>
        button.Node.Child(WidgetExtensions.IconName + " volume-2")?.Get<Image>()?.SetIcon(Speaker(enabled));
}
