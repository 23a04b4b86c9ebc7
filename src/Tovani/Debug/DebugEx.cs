/*
 * Passes Log and Error on to DebugManager under its default category, where the level and category
 * filter applies. The other methods have empty bodies, so an expectation that does not hold
 * neither logs nor throws.
 */
using System.Diagnostics.CodeAnalysis;
using Tovani.Utils;

/// <summary>Short ways to log, and assertions that state an expectation without checking it.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Meant to be at hand everywhere without a using.")]
public static class DebugEx
{
    public static void Log(string str) => DebugManager.LogDebug(str);

    public static void Error(string str) => DebugManager.LogError(str);

    /// <summary>
    /// Returns normally, so the code after the call still runs.
    /// </summary>
    public static void Fail() { }

    public static void Fail(string message, params object?[] args) { }

    /// <summary>
    /// The condition is still evaluated at the call, along with any side effects, and its result is
    /// then dropped.
    /// </summary>
    public static void IsTrue(bool condition) { }

    public static void IsTrue(bool condition, string message, params object?[] args) { }

    public static void IsFalse(bool condition) { }

    public static void IsFalse(bool condition, string message, params object?[] args) { }

    public static void IsNull(object? obj) { }

    public static void IsNull(object? obj, string message, params object?[] args) { }

    public static void IsNotNull(object? obj) { }

    public static void IsNotNull(object? obj, string message, params object?[] args) { }

    public static void AreEqual(object? first, object? second, string message, params object?[] args) { }

    public static void AreNotEqual(object? first, object? second, string message, params object?[] args) { }
}
