/*
 * Checks which command the program uses to start itself again. When the running process is the
 * dotnet host, the assembly must be passed as the first argument; otherwise the process path is
 * enough.
 */
using CatCards.Desktop.Hosting;

namespace CatCards.Desktop.Tests.Hosting;

public class SelfProcessTests
{
    [Theory]
    [InlineData("/usr/share/dotnet/dotnet", "/opt/app/catcards.dll", "/usr/share/dotnet/dotnet", "/opt/app/catcards.dll")]
    [InlineData("/home/me/.dotnet/dotnet.exe", "/opt/app/catcards.dll", "/home/me/.dotnet/dotnet.exe", "/opt/app/catcards.dll")]
    [InlineData("/opt/app/catcards", "/opt/app/catcards.dll", "/opt/app/catcards", null)]
    // A program that merely has dotnet in its name is itself.
    [InlineData("/opt/dotnet-tools/catcards", "/opt/dotnet-tools/catcards.dll", "/opt/dotnet-tools/catcards", null)]
    public void The_helper_starts_the_program_itself_or_the_dotnet_host_with_the_programs_assembly(
        string processPath, string assembly, string file, string? lead)
    {
        var (started, args) = SelfProcess.Command(processPath, assembly);
        Assert.Equal(file, started);
        // A null lead stands for no leading arguments at all, not for an empty one.
        Assert.Equal(lead == null ? [] : [lead], args);
    }
}
