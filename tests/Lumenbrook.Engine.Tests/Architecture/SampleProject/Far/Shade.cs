/*
 * Supplies the value in Older's array and those that generated code names.
 */
namespace Sample.Far;

public enum Shade
{
    Light,
    Dark,
}
