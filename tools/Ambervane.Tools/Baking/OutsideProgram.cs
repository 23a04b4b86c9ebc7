using System.ComponentModel;
using System.Diagnostics;

namespace Ambervane.Tools.Baking;

/// <summary>A program that a baker hands part of its work to.</summary>
/// <param name="Packages">The Debian packages to name when the program is missing or fails.</param>
internal sealed record OutsideProgram(string Command, string Packages)
{
    public void Run(string[] arguments, ReadOnlySpan<byte> input = default)
    {
        using var process = Start(arguments);
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Command} failed. It needs Debian's {Packages}.");
    }

    private Process Start(string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(Command, arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception cause)
        {
            throw new InvalidOperationException($"{Command} could not be started. Install Debian's {Packages}.", cause);
        }
    }
}
