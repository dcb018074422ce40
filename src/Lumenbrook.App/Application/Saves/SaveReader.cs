using System.Diagnostics.CodeAnalysis;
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>Accepts a text only when it has the shape of a save that the game once wrote.</summary>
internal static class SaveReader
{
    private const int SingleWorkshopSchema = 2;
    private const int ThreeRoomSchema = 3;
    private const int ThreeRoomCount = 3;

    /// <summary>The state as written, neither migrated nor repaired.</summary>
    /// <exception cref="InvalidDataException">The text is no save.</exception>
    /// <exception cref="System.Text.Json.JsonException">The text is malformed or wrongly typed.</exception>
    public static SaveState Read(string? json)
    {
        Require(json is not null && json.AsSpan().TrimStart().StartsWith('{'), "Save is not JSON.");
        var state = SaveJson.ReadMarkingAbsent(json);
        Require(state is not { schemaVersion: > SaveState.CurrentSchema }, "Save was written by a newer version of the game.");
        Require(
            state is { recipes: not null, counter: not null } && HasKnownCatalogue(state), "Save is missing its production recipes.");
        if (state.schemaVersion == SingleWorkshopSchema)
        {
            Require(state.processor is not null, "Legacy save is missing its crafting station.");
            return state;
        }

        var rooms = state.schemaVersion == ThreeRoomSchema ? ThreeRoomCount : Economy.RoomCount;
        Require(
            state.roomProcessors?.Length == rooms && state.deliveries?.Length == rooms, "Save is missing its room crafting or deliveries.");
        Require(state.roomProcessors.Concat(state.deliveries).All(station => station is not null), "Save contains an incomplete workshop.");
        return state;
    }

    private static bool HasKnownCatalogue(SaveState state) =>
        (state.schemaVersion, state.recipes.Length) is (2 or 3, 6) or ( >= 4 and <= 7, 8 or 17 or 20);

    private static void Require([DoesNotReturnIf(false)] bool condition, string refusal)
    {
        if (!condition)
        {
            throw new InvalidDataException(refusal);
        }
    }
}
