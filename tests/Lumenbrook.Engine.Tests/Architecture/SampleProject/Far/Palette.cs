/*
 * Supplies the Count that Counted reads without naming this class.
 */
namespace Sample.Far;

public static class Palette
{
    public static int Count => 2;
}
