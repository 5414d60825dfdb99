/*
 * Reads the string constants of a class by reflection and compares them with an expected table. Of
 * starts the recursive Collect, and AssertEqual reports the differing keys in one failure message.
 */
using System.Reflection;

namespace ToyArmory.Game.Tests.Host;

/// <summary>Reads a table of names: every text constant of a class and of its nested classes, by its dotted path.</summary>
internal static class ConstantTable
{
    public static SortedDictionary<string, string> Of(Type table)
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        Collect(table, "", found);
        return found;
    }

    private static void Collect(Type type, string prefix, SortedDictionary<string, string> found)
    {
        // IsLiteral keeps const fields only; a static readonly string is passed over.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.FieldType == typeof(string))
                found.Add(prefix + field.Name, (string)field.GetRawConstantValue()!);
        // The prefix grows with each level, so a constant Title in a nested class Menu gets the
        // key "Menu.Title".
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public))
            Collect(nested, prefix + nested.Name + ".", found);
    }

    /// <summary>Equal tables, with every differing entry named when they are not.</summary>
    public static void AssertEqual(IDictionary<string, string> expected, Type table)
    {
        var actual = Of(table);
        // The union of both key sets also catches an entry that only one side has; Shown prints
        // "nothing" for the other.
        var differences = expected.Keys.Union(actual.Keys).Order(StringComparer.Ordinal)
            .Where(k => !expected.TryGetValue(k, out var e) || !actual.TryGetValue(k, out var a) || e != a)
            .Select(k => $"{k}: expected {Shown(expected, k)}, table has {Shown(actual, k)}")
            .ToList();
        Assert.True(differences.Count == 0, $"{table.Name}:\n{string.Join("\n", differences)}");
    }

    private static string Shown(IDictionary<string, string> table, string key) =>
        table.TryGetValue(key, out var value) ? $"\"{value}\"" : "nothing";
}
