using System.Reflection;

namespace Tovani.Utils;

/// <summary>Reads the MSBuild properties that a project hands to its code as <c>AssemblyMetadata</c> items.</summary>
public static class BuildSettings
{
    public static string Read(Assembly assembly, string name) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(setting => setting.Key == name)?.Value
        ?? throw new InvalidOperationException($"{assembly.GetName().Name} was built without the setting '{name}'.");
}
