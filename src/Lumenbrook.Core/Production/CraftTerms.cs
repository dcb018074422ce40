namespace Lumenbrook.Core;

/// <summary>What a craft room's mode, its rare recipe, the market and the counter's perks make of a batch that starts now.</summary>
/// <remarks>Read once for all of a room's recipes. Each product keeps the rules' order, so that every value comes out the same.</remarks>
internal readonly record struct CraftTerms(
    double Speed,
    bool Rare,
    double MarketValue,
    double ModeValue,
    double RareValue,
    double PerkValue)
{
    /// <summary>The sale value of a crafted item whose plain value is given.</summary>
    public double ValueOf(double productValue) => MarketValue * (productValue * ModeValue * RareValue) * PerkValue;
}
