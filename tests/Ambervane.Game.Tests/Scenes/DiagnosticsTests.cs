/*
 * Keeps developer aids out of the scenes a player sees, and developer commands callable. One test
 * searches the scene in play and the scene after a restart for diagnostic components; the other
 * reflects over the game's assembly and the one that holds DebugManager, and compares the labelled
 * methods with a fixed list.
 */
using System.ComponentModel;
using System.Reflection;
using Ambervane.Game.Scratching;
using Tovani.Input;
using Tovani.Utils;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.Tests.Scenes;

/// <summary>The developer's aids are tried in scenes of their own; a player never meets them.</summary>
public sealed class DiagnosticsTests : PlayFixture
{
    [Fact]
    public void Neither_scene_carries_markers_overlays_or_debuggers()
    {
        OpenedStone();
        // Diagnostics returns finished strings, so this result outlasts the restart that follows.
        var inPlay = Diagnostics();
        Stage.Restart();
        GameDriver.Boot(Stage);

        Assert.Equal([], inPlay.Concat(Diagnostics()));
    }

    /// <summary>There is no editor, so its menu commands are plain public methods that a developer calls by their labels.</summary>
    [Fact]
    public void Every_developer_command_is_a_public_method_with_its_label()
    {
        // DeclaredOnly stops a derived type from listing an inherited method again, which would
        // repeat a key and make ToDictionary throw, as would two methods sharing a label.
        // Non-public methods are searched too, so that a hidden command reaches the IsPublic check
        // below instead of passing unnoticed.
        var commands = typeof(ShellScratchReveal).Assembly.GetTypes().Concat(typeof(DebugManager).Assembly.GetTypes())
            .SelectMany(type => type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttribute<DisplayNameAttribute>() != null)
            .ToDictionary(method => method.GetCustomAttribute<DisplayNameAttribute>()!.DisplayName);

        string[] labels =
        [
            "生成新渐变", "生成种水纹理", "切换到 - 玻璃种", "切换到 - 冰种", "切换到 - 糯种", "切换到 - 豆种", "重置石壳", "重建价值点索引",
            "重建翡翠质感", "Test All Categories", "Test All Log Levels",
        ];
        Assert.Equal(labels.Order(StringComparer.Ordinal), commands.Keys.Order(StringComparer.Ordinal));
        Assert.All(commands.Values, method => Assert.True(method.IsPublic && method.GetParameters().Length == 0, method.Name));
    }

    private static List<string> Diagnostics() =>
    [
        .. Scene.FindAll<Component>(includeInactive: true)
            .Where(found => found is JadeWindowAnalyzer or DebugHUD or InputDebugger or DebugManagerExample || found.Name.StartsWith("ValuePoint_", StringComparison.Ordinal))
            .Select(found => $"{found.Name}: {found.GetType().Name}"),
    ];
}
