/*
 * Tests the arithmetic of touch padding and popup scaling with fixed numbers, without needing an
 * open popup or a real phone. VerifyMobileLayoutMetrics first checks the padding and pixel
 * density, then the scale of a tall drawer, and last the placement of several popup sizes in an
 * off-center room. The small helpers fill in the arguments that the cases share, so each case
 * states only what it varies.
 */
using static System.FormattableString;

namespace Lumenbrook.QA;

/// <summary>Works the rules for touch padding and popup scale through on a table of phones.</summary>
internal sealed class MobileMetricsAudit : CheckFamily
{
    private const float ControlPixels = 60;
    private const float PhoneDpi = 480;
    private const float ShortEdge = 1080;

    /// <summary>48 points at three pixels each.</summary>
    private const float TouchPixels = 144;

    private static readonly Rect PopupRoom = new(-690, -440, 1360, 850);
    private static readonly Vector2[] PopupSizes = [new(640, 900), new(560, 820), new(760, 900), new(760, 940)];

    public void VerifyMobileLayoutMetrics()
    {
        CheckTouchPadding();
        foreach (var height in (int[])[720, 1080, 2160])
        {
            // Height is the tighter side, 940 / 820 ≈ 1.15 against 1500 / 560 ≈ 2.68, so it sets
            // the scale. The phone's pixel height must not alter it.
            var scale = ShopPopupLayout.CalculateResponsiveScale(new Vector2(560, 820), new Vector2(1500, 940), mobile: true, height);
            Require(
                Approximately(scale, 940f / 820),
                $"The tall station drawer uses the same available height on a {height}-pixel phone instead of shrinking on dense screens.");
        }

        Array.ForEach(PopupSizes, CheckPopupFits);
    }

    /// <summary>
    /// The tolerance is relative, so two zeros would not pass; zero padding is compared with Same,
    /// whose tolerance is absolute.
    /// </summary>
    private static bool Approximately(float a, float b) => Math.Abs(a - b) < 1e-6f * Math.Max(Math.Abs(a), Math.Abs(b));

    private static bool Same(Vector4 a, Vector4 b) => Vector4.DistanceSquared(a, b) < 1e-10f;

    private static Vector4 Padding(bool mobile, float dpi, float localSize = ControlPixels) => ShopTouchTarget.CalculatePadding(
        new Rect(0, 0, ControlPixels, ControlPixels), new Vector2(localSize), minimumSize: 44, paddingLimit: 24, mobile, dpi, ShortEdge);

    private static float PhoneDensity(float dpi, float shortEdge) => ShopTouchTarget.ResolveDensity(mobile: true, dpi, shortEdge);

    private void CheckTouchPadding()
    {
        var phone = Padding(mobile: true, PhoneDpi);
        // Negative padding reaches outward: 60 pixels grow to 144 when the two sides add up to
        // -84.
        Require(
            Approximately(ControlPixels - phone.X - phone.Z, TouchPixels) && Approximately(ControlPixels - phone.Y - phone.W, TouchPixels),
            "A 480-DPI compact phone control expands to a 48-unit touch area without resizing its artwork.");
        // The short edge of 1080 must lead to the same density as 480 DPI, so the padding has to
        // match exactly the phone case above.
        foreach (var dpi in (float[])[0, float.NaN, float.PositiveInfinity, 900])
        {
            Require(
                Same(Padding(mobile: true, dpi), phone),
                Invariant($"Missing or implausible phone DPI falls back to bounded short-edge density: {dpi}."));
        }

        // The results stay between 1 and 4, even for a huge edge or for no measurements at all.
        Require(
            PhoneDensity(640, 2160) == 4 && PhoneDensity(0, 10000) == 4 && PhoneDensity(0, 0) == 1,
            "Phone density extremes stay bounded instead of producing invisible or enormous targets.");
        Require(Same(Padding(mobile: false, PhoneDpi), Vector4.Zero), "Desktop controls retain their existing pixel-based input bounds.");
        // The same 60 pixels now span 30 local units, two pixels each, so the sides need to add up
        // to only -42: 60 + 2 × 42 = 144.
        var doubled = Padding(mobile: true, PhoneDpi, localSize: ControlPixels / 2);
        Require(
            Approximately(ControlPixels - (2 * (doubled.X + doubled.Z)), TouchPixels),
            "Touch expansion converts phone pixels back into scaled canvas units.");
    }

    private void CheckPopupFits(Vector2 authored)
    {
        const float Slack = 0.01f;
        var size = authored * ShopPopupLayout.CalculateResponsiveScale(authored, PopupRoom.Size, mobile: true, ShortEdge);
        // The requested center lies low and to the right on purpose. A popup 850 high would reach
        // down to -725 there, past the room's edge at -440, so it fits only if the center is
        // moved. Half the size is then taken off to get from the center to the corner.
        var popup = new Rect(ShopPopupLayout.ClampCenter(new Vector2(400, -300), size, PopupRoom) - (size / 2), size);
        var room = PopupRoom.Inflate(Slack, Slack);
        Require(
            size.X <= PopupRoom.Width + Slack && size.Y <= PopupRoom.Height + Slack && room.Contains(popup.Min) && room.Contains(popup.Max),
            Invariant($"Popup size ({authored.X:0.00}, {authored.Y:0.00})")
            + " remains wholly within the available safe area after enlargement and recentering.");
    }
}
