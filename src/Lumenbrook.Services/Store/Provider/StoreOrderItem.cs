namespace Lumenbrook.Services;

/// <summary>One line of an order's cart.</summary>
public readonly record struct StoreOrderItem(string ProductId, int Quantity = 1);
