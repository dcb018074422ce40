namespace Lumenbrook.UI;

/// <summary>How far the player has come with a market.</summary>
internal enum MarketStanding
{
    Current,
    Open,
    Ready,
    Locked,
}
