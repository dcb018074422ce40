/*
 * Walks object graphs by reflection, to copy a save and later to find where another one departs
 * from it. Snapshot and CloneStateValue share the recursive Clone; Difference puts the starting
 * path before what Compare returns. Compare and its helpers call each other down the graph and
 * build the path on the way back up, stopping at the first difference. Both walks take their
 * fields from FieldsOf, and both expect a graph without cycles.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenbrook.QA;

/// <summary>
/// Copies and compares saves by their public fields, without the game's own copying, so that a field it forgets shows up.
/// </summary>
internal static class StateComparison
{
    /// <summary>
    /// An absolute margin, not one relative to the size of the numbers, and a difference of exactly
    /// this much still counts as near.
    /// </summary>
    private const double NearTolerance = 1e-9;
    private const int LastSchemaWithOneProcessor = 2;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static bool Near(double left, double right) => Math.Abs(left - right) <= NearTolerance;

    /// <summary>A deep copy, to be the expected state of a later comparison.</summary>
    public static SaveState Snapshot(SaveState state)
    {
        var copy = CloneStateValue(state);
        // Only the copy changes: a state of schema 3 or later is expected to have no processor,
        // while schemas 1 and 2 keep theirs.
        if (copy.schemaVersion > LastSchemaWithOneProcessor)
        {
            copy.processor = null;
        }

        return copy;
    }

    public static T CloneStateValue<T>(T value) => (T)Clone(value)!;

    /// <summary>
    /// The path of the first difference, or null. Doubles compare by value, so 0 and -0 agree and no infinity or NaN ever
    /// does; after serialization, neighbouring doubles of one sign count as equal too.
    /// </summary>
    public static string? Difference(object? expected, object? actual, string path = "state", bool serialized = false) =>
        Compare(expected, actual, serialized) is { } difference ? path + difference : null;

    private static object? Clone(object? value)
    {
        // Plain values cannot be changed in place, so copy and source may share them.
        if (value == null || IsPlain(value))
        {
            return value;
        }

        if (value is Array array)
        {
            // The array's own Clone is shallow but keeps the element type and length; the loop
            // then replaces each element with a deep copy.
            var elements = (Array)array.Clone();
            for (var index = 0; index < array.Length; index++)
            {
                elements.SetValue(Clone(array.GetValue(index)), index);
            }

            return elements;
        }

        // Needs a type that can be created without arguments. The copy stays typed as object, so a
        // struct is filled inside its box and not in a lost duplicate.
        var copy = Activator.CreateInstance(value.GetType())!;
        if (value is IList items)
        {
            foreach (var item in items)
            {
                ((IList)copy).Add(Clone(item));
            }
        }

        // Runs for lists too, so that public fields added by a list subclass are copied as well as
        // its items.
        foreach (var field in FieldsOf(value))
        {
            field.SetValue(copy, Clone(field.GetValue(value)));
        }

        return copy;
    }

    /// <summary>Gives only the rest of the path, so that no text is built while everything agrees.</summary>
    private static string? Compare(object? expected, object? actual, bool serialized) => (expected, actual) switch
    {
        (null, null) => null,
        (null, _) or (_, null) => " null mismatch",
        _ when expected.GetType() != actual.GetType() => " type mismatch",
        (double left, double right) => CompareNumbers(left, right, serialized),
        _ when IsPlain(expected) => expected.Equals(actual) ? null : "",
        (IList left, IList right) => CompareItems(left, right, serialized),
        _ => CompareFields(expected, actual, serialized),
    };

    private static string? CompareNumbers(double expected, double actual, bool serialized)
    {
        // Comes before the equality test, so even two equal infinities are reported.
        if (!double.IsFinite(expected) || !double.IsFinite(actual))
        {
            return " nonfinite";
        }

        return expected == actual || (serialized && AreNeighbours(expected, actual))
            ? null
            : FormattableString.Invariant($": {expected:R} vs {actual:R}");
    }

    /// <summary>
    /// Doubles of one sign that follow each other have bit patterns one apart: 0.3 and 0.1 + 0.2
    /// qualify. Asking for equal signs first keeps the subtraction within the range of a long.
    /// </summary>
    private static bool AreNeighbours(double left, double right) =>
        double.IsNegative(left) == double.IsNegative(right)
        && Math.Abs(BitConverter.DoubleToInt64Bits(left) - BitConverter.DoubleToInt64Bits(right)) <= 1;

    private static string? CompareItems(IList expected, IList actual, bool serialized)
    {
        if (expected.Count != actual.Count)
        {
            // Arrays reach this method too, since they implement IList; the suffix names the
            // member a reader would look up.
            return expected is Array ? ".Length" : ".Count";
        }

        for (var index = 0; index < expected.Count; index++)
        {
            if (Compare(expected[index], actual[index], serialized) is { } difference)
            {
                return $"[{index}]{difference}";
            }
        }

        return null;
    }

    private static string? CompareFields(object expected, object actual, bool serialized)
    {
        foreach (var field in FieldsOf(expected))
        {
            if (Compare(field.GetValue(expected), field.GetValue(actual), serialized) is { } difference)
            {
                // Prefixes grow outwards from the difference: ": 1 vs 2" becomes "[3]: 1 vs 2",
                // then ".levels[3]: 1 vs 2" for a field called levels.
                return $".{field.Name}{difference}";
            }
        }

        return null;
    }

    private static bool IsPlain(object value) => value is string or Enum || value.GetType().IsPrimitive;

    /// <summary>
    /// Reflection promises no order of fields, so they are sorted by metadata token to make the
    /// first difference reported the same each time. The result is cached per type, as the walk
    /// asks for it at every object.
    /// </summary>
    private static FieldInfo[] FieldsOf(object record) => FieldsByType.GetOrAdd(
        record.GetType(),
        static type => [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)]);
}
