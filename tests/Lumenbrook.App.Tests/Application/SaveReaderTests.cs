/*
 * Checks which save shapes ReadSaveJson accepts and which message it refuses the others with. The
 * helpers below build minimal JSON from a schema version and list lengths, since the shape is what
 * is judged here. A null refusal in the table means that the text must be read without an
 * exception.
 */
namespace Lumenbrook.App.Tests.Application;

public sealed class SaveReaderTests
{
    private const string NoRecipes = "Save is missing its production recipes.";
    private const string Newer = "Save was written by a newer version of the game.";
    private const string NoRooms = "Save is missing its room crafting or deliveries.";

    /// <summary>
    /// Recipe and room counts must fit the schema version: 17 recipes pass under schema 5, 18 do
    /// not. Schema 99 with no recipes still reports a newer game, so the version is judged first.
    /// Replace renames a field, which makes it missing while the JSON stays valid.
    /// </summary>
    public static TheoryData<string?, string?> Texts => new()
    {
        { "  \n" + Save(schema: 2, recipes: 6, "\"processor\":{}"), null },
        { Save(schema: 3, recipes: 6, Rooms(3)), null },
        { Save(schema: 5, recipes: 17, Rooms(5)), null },
        { null, "Save is not JSON." },
        { "[{}]", "Save is not JSON." },
        { "{}", NoRecipes },
        { Save(schema: 5, recipes: 18, Rooms(5)), NoRecipes },
        { Save(schema: 3, recipes: 8, Rooms(3)), NoRecipes },
        { Save(schema: 8, recipes: 20, Rooms(5)), Newer },
        { Save(schema: 99, recipes: 0, Rooms(0)), Newer },
        { Save(schema: 1, recipes: 6, Rooms(3)), NoRecipes },
        { Save(schema: 7, recipes: 20, Rooms(5)).Replace("schemaVersion", "other"), NoRecipes },
        { Save(schema: 7, recipes: 20, Rooms(5)).Replace("counter", "other"), NoRecipes },
        { Save(schema: 2, recipes: 6, Rooms(3)), "Legacy save is missing its crafting station." },
        { Save(schema: 3, recipes: 6, Rooms(4)), NoRooms },
        { Save(schema: 7, recipes: 20, Rooms(5)).Replace("deliveries", "other"), NoRooms },
        { Save(schema: 7, recipes: 20, Rooms(5, "null")), "Save contains an incomplete workshop." },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void OnlyShapesThatTheGameWroteAreAccepted(string? json, string? refusal)
    {
        var error = Record.Exception(() => ShopApp.ReadSaveJson(json));

        Assert.Equal(refusal, error?.Message);
        Assert.True(error is null or InvalidDataException);
    }

    private static string Save(int schema, int recipes, string rest) =>
        $"{{\"schemaVersion\":{schema},\"recipes\":{List(recipes, "{}")},\"counter\":{{}},{rest}}}";

    /// <summary>
    /// Both lists get the same length; passing "null" as the delivery gives the right count with
    /// empty entries.
    /// </summary>
    private static string Rooms(int count, string delivery = "{}") =>
        $"\"roomProcessors\":{List(count, "{}")},\"deliveries\":{List(count, delivery)}";

    private static string List(int count, string item) => $"[{string.Join(',', Enumerable.Repeat(item, count))}]";
}
