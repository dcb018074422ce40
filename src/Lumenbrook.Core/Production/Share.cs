namespace Lumenbrook.Core;

/// <summary>One recipe's place in the filling of a batch: the units it could give, and those it gives.</summary>
internal record struct Share(int Recipe, int Available, int Units = 0);
