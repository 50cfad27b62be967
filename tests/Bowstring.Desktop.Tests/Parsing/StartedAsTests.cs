/*
 * Checks the command text that StartedAs.Command builds from a process path, an application
 * folder, a working directory and a project lookup. The rows cover a build's own executable, a
 * published folder, the dotnet host and an unknown process path. The lookup is answered from a
 * fixed list, so the project files need not exist on the machine.
 */
using Bowstring.CommandLine;

namespace Bowstring.Desktop.Tests.Parsing;

public sealed class StartedAsTests
{
    /// <summary>
    /// The second project sits under a folder with a space: from /home/ann the relative path keeps
    /// "my games" and must be quoted, from inside that folder it needs no quotes.
    /// </summary>
    private static readonly string[] Projects = ["/src/bowstring/src/Bowstring/Bowstring.csproj", "/home/ann/my games/src/Bowstring/Bowstring.csproj"];

    [Theory]
    // dotnet run starts the build's own executable, from the project's bin folder.
    [InlineData("/src/bowstring/src/Bowstring/bin/Debug/net10.0/Bowstring", "/src/bowstring", "dotnet run --project src/Bowstring --")]
    [InlineData("/src/bowstring/src/Bowstring/bin/Release/net10.0/linux-x64/Bowstring", "/src/bowstring", "dotnet run --project src/Bowstring --")]
    [InlineData("/src/bowstring/src/Bowstring/bin/Debug/net10.0/Bowstring", "/tmp", "dotnet run --project /src/bowstring/src/Bowstring --")]
    [InlineData("/home/ann/my games/src/Bowstring/bin/Debug/net10.0/Bowstring", "/home/ann/my games", "dotnet run --project src/Bowstring --")]
    [InlineData("/home/ann/my games/src/Bowstring/bin/Debug/net10.0/Bowstring", "/home/ann", "dotnet run --project \"my games/src/Bowstring\" --")]
    // A published folder, copied anywhere: no project beside it.
    [InlineData("/opt/Bowstring-linux-x64/Bowstring", "/opt/Bowstring-linux-x64", "./Bowstring")]
    [InlineData("/opt/Bowstring-linux-x64/Bowstring", "/opt", "./Bowstring-linux-x64/Bowstring")]
    [InlineData("/opt/Bowstring-linux-x64/Bowstring", "/home/ann", "/opt/Bowstring-linux-x64/Bowstring")]
    [InlineData("/opt/bin/Bowstring", "/home/ann", "/opt/bin/Bowstring")]
    // The host with the assembly.
    [InlineData("/usr/share/dotnet/dotnet", "/src/bowstring", "dotnet src/Bowstring/bin/Debug/net10.0/Bowstring.dll")]
    [InlineData(null, "/src/bowstring", "Bowstring")]
    public void The_hint_names_the_command_as_the_player_would_type_it_again(string? processPath, string workingDirectory, string expected)
    {
        // The application folder is the same for every row; the dotnet host row needs it, because
        // its process path says nothing of where Bowstring.dll lies.
        var command = StartedAs.Command(processPath, "/src/bowstring/src/Bowstring/bin/Debug/net10.0/", workingDirectory, Projects.Contains);

        Assert.Equal(expected, command);
    }
}
