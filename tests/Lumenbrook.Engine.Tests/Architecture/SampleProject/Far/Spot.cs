/*
 * Holds one unmanaged field, which Pointed reads through a Spot pointer.
 */
namespace Sample.Far;

public struct Spot
{
    public int X;
}
