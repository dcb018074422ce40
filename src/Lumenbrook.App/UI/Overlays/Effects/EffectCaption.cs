/*
 * Keeps one caption's origin and start time, and draws label and plate together from them. Start
 * shows it, Animate advances it and hides it once its time is up, and MoveTo shifts it without
 * restarting the clock. Whether it is showing is recorded only in the label's Enabled flag.
 */
using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The words over a burst, on a dark plate. They rise a little and fade.</summary>
internal sealed class EffectCaption(Label label, Image? plate)
{
    private const float CaptionSeconds = 0.95f;
    private const float OpaqueShare = 0.55f;
    private const float Rise = 8;
    private const float PlatePadding = 16;

    private readonly Color captionColor = label.Color;
    private readonly Color plateColor = plate?.Color ?? default;
    private Vector2 captionOrigin;
    private double captionStarted;

    public float Width => label.Node.Size.X;

    public bool IsShowing => label.Enabled;

    public void Start(string text, Vector2 origin, double now)
    {
        (label.Text, captionOrigin, captionStarted) = (text, origin, now);
        // The text has to be set before this, since the plate takes its width from it: 200 becomes
        // 232.
        plate?.Node.SizeDelta = new Vector2(label.PreferredWidth + (2 * PlatePadding), label.Node.Size.Y);
        Draw(shown: true, progress: 0);
    }

    /// <summary>Lets the caption go on rising and fading from another place.</summary>
    public void MoveTo(Vector2 origin) => captionOrigin = origin;

    public void Animate(double now)
    {
        if (label.Enabled)
        {
            // After 0.38 seconds progress is 0.4 and the caption has risen 3.2 units; from 0.95
            // seconds on it is hidden.
            var progress = (float)(now - captionStarted) / CaptionSeconds;
            Draw(shown: progress < 1, progress);
        }
    }

    public void Clear() => Draw(shown: false, progress: 0);

    private void Draw(bool shown, float progress)
    {
        var opacity = Easing.FadeAfter(OpaqueShare, progress);
        var point = captionOrigin + new Vector2(0, Rise * progress);
        Place(label, captionColor);
        Place(plate, plateColor);

        void Place(Graphic? graphic, Color color)
        {
            graphic?.Enabled = shown;
            // Scales the alpha captured at construction, so fading does not build up from frame to
            // frame.
            graphic?.Color = color.WithAlpha(color.A * opacity);
            graphic?.Node.CenterOn(point);
        }
    }
}
