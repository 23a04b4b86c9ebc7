using System.Diagnostics;

namespace Ambervane.Tools.Baking;

/// <summary>Something that a baker takes from the system, and the Debian package that it comes in.</summary>
internal abstract record Need(string Package)
{
    /// <summary>What to tell the developer is missing.</summary>
    public abstract string What { get; }

    /// <param name="searchPath">The folders in which to look for a program, as the PATH variable lists them.</param>
    public abstract bool IsMet(string? searchPath);
}

/// <summary>A program named by its full path, or found in one of the folders of the search path.</summary>
internal sealed record ProgramNeed(string Command, string Package) : Need(Package)
{
    public override string What => $"the program {Command}";

    public override bool IsMet(string? searchPath) => Locate(Command, searchPath) != null;

    public static string? Locate(string command, string? searchPath)
    {
        if (Path.IsPathRooted(command)) return File.Exists(command) ? command : null;
        return (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, command))
            .FirstOrDefault(File.Exists);
    }
}

internal sealed record FileNeed(string FilePath, string Package) : Need(Package)
{
    public override string What => FilePath;

    public override bool IsMet(string? searchPath) => File.Exists(FilePath);
}

/// <summary>A module that the system's own interpreter can import: only it sees the modules that apt installs.</summary>
internal sealed record PythonModuleNeed(string Module, string Package) : Need(Package)
{
    public const string Interpreter = "/usr/bin/python3";

    public override string What => $"the Python module {Module}";

    public override bool IsMet(string? searchPath)
    {
        if (!File.Exists(Interpreter)) return false;
        using var process = Process.Start(new ProcessStartInfo(Interpreter, ["-c", $"import {Module}"]) { RedirectStandardError = true })!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
