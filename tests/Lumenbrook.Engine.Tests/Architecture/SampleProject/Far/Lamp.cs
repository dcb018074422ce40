/*
 * Gives Defined a type to construct only where SAMPLE is defined.
 */
namespace Sample.Far;

public sealed class Lamp
{
}
