/*
 * Compares the game's static state with that of an untouched copy of its assembly. WritableStatics
 * picks the fields, FreshValues reads their twins in the copy, TryDirty changes each live field,
 * and SameValue judges them before and after the reset. The fresh values must be read first, since
 * each dirty value is made from them. A new field is picked up by itself, but its type must be one
 * that Translate and TryDirty can handle.
 */
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Breakaway.Flow;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Flow;

/// <summary>
/// Every writable static field of the game, found by reflection, is dirtied and must be back at the value a
/// fresh process has after <see cref="GameStatics.Reset"/>. The fresh values are read from a second copy of
/// the game's assembly, loaded apart, so a field's initialiser counts and nothing has to be listed here.
/// </summary>
[Collection("RunEvents")]
public sealed class GameStaticsTests : IDisposable
{
    private static readonly Assembly Game = typeof(MainGameManager).Assembly;

    /// <summary>
    /// Runs even when an assertion fails halfway, so dirtied statics do not leak into later tests.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Reset_puts_every_writable_static_of_the_game_back_to_its_fresh_value()
    {
        var fields = WritableStatics(Game).ToList();
        // Two known fields prove the search works; with an empty list all later checks would pass
        // without testing anything.
        Assert.Contains(fields, f => f.Name == nameof(MainGameManager.OnGameStart));
        Assert.Contains(fields, f => f.Name == nameof(UiManager.isRestart));

        var fresh = FreshValues(fields);
        var undirtied = new List<string>();
        foreach (var field in fields)
        {
            if (!TryDirty(field, fresh[field])) undirtied.Add(Describe(field));
        }
        Assert.True(undirtied.Count == 0, $"The test cannot set these to a value other than their fresh one; teach it their type: {string.Join(", ", undirtied)}");
        // Setting a field is not proof of a change: a float of 1e9 plus 1 is still 1e9. Such a
        // field would look reset without having been touched.
        Assert.All(fields, f => Assert.False(SameValue(f.GetValue(null), fresh[f]), $"{Describe(f)} was not dirtied."));

        GameStatics.Reset();

        var left = fields.Where(f => !SameValue(f.GetValue(null), fresh[f])).Select(Describe).ToList();
        Assert.True(left.Count == 0, $"GameStatics.Reset leaves these as they were: {string.Join(", ", left)}");
    }

    /// <summary>Static fields nothing stops code from writing: not const, not readonly, not in compiler-made types; auto-property backing fields count.</summary>
    private static IEnumerable<FieldInfo> WritableStatics(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsInitOnly
        where !field.IsDefined(typeof(CompilerGeneratedAttribute)) || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
        select field;

    /// <summary>
    /// Keys are the live fields and values come from their twins, already translated so they can be
    /// compared with live ones.
    /// </summary>
    private static Dictionary<FieldInfo, object?> FreshValues(List<FieldInfo> fields)
    {
        // A separate load context gives the copy its own statics, which no test has written to.
        var context = new AssemblyLoadContext("fresh game statics", isCollectible: true);
        try
        {
            var copy = context.LoadFromAssemblyPath(Game.Location);
            return fields.ToDictionary(f => f, f =>
            {
                // A FieldInfo belongs to one loaded assembly, so the twin is looked up by type and
                // field name. Reading it runs the copy's static initialisers.
                var twin = copy.GetType(f.DeclaringType!.FullName!, throwOnError: true)!
                    .GetField(f.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
                return Translate(twin.GetValue(null), f.FieldType);
            });
        }
        finally
        {
            // Unloading completes only once nothing refers to the copy, which is why Translate
            // lets none of its objects through.
            context.Unload();
        }
    }

    // Numbers, flags, dates and null mean the same in both copies; the copy's own enums are carried over by number.
    private static object? Translate(object? value, Type fieldType)
    {
        // Core library types are shared by both contexts, so these values compare directly.
        if (value is null || value.GetType().Assembly == typeof(object).Assembly) return value;
        // The copy's enum is a different type even with the same name, and Equals would fail;
        // number 2 there becomes number 2 of the live enum.
        if (fieldType.IsEnum) return Enum.ToObject(fieldType, Convert.ToInt64(value, CultureInfo.InvariantCulture));
        throw new InvalidOperationException($"A fresh {fieldType.Name} cannot be compared across copies of the game; give the field a plain fresh value (null, a number, a flag).");
    }

    /// <summary>
    /// Returns false, leaving the field alone, when no arm can make a differing value; the caller
    /// then reports the field by name.
    /// </summary>
    private static bool TryDirty(FieldInfo field, object? fresh)
    {
        var type = field.FieldType;
        // The first matching arm wins. Delegates come before the general class arm, which would
        // otherwise create one with no method behind it. That arm skips constructors and applies
        // only when the fresh value is null, so any object differs from it.
        object? dirty = type switch
        {
            _ when type == typeof(bool) => !(bool)fresh!,
            _ when type == typeof(int) => (int)fresh! + 1,
            _ when type == typeof(long) => (long)fresh! + 1,
            _ when type == typeof(float) => (float)fresh! + 1f,
            _ when type == typeof(double) => (double)fresh! + 1d,
            _ when type == typeof(string) => fresh + "dirty",
            _ when type == typeof(DateTime) => ((DateTime)fresh!).AddDays(1),
            _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(fresh, CultureInfo.InvariantCulture) + 1),
            _ when typeof(Delegate).IsAssignableFrom(type) => DoNothing(type),
            _ when type == typeof(IClock) => new ManualClock(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            _ when type.IsClass && !type.IsAbstract && fresh is null => RuntimeHelpers.GetUninitializedObject(type),
            _ => null,
        };
        if (dirty is null) return false;
        field.SetValue(null, dirty);
        return true;
    }

    /// <summary>
    /// Compiles a lambda with the delegate's own parameters that returns the default of its return
    /// type, so any signature can be filled without listing it.
    /// </summary>
    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// Null is handled first because Equals cannot be called on it; boxed numbers, flags and enums
    /// then compare by value.
    /// </summary>
    private static bool SameValue(object? live, object? fresh) => live is null ? fresh is null : live.Equals(fresh);

    private static string Describe(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";
}
