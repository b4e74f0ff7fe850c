/*
 * Runs small Unix programs through CommandOutput.Read to check how arguments are passed and that
 * each kind of failure comes back as null.
 */
using Brunora.Desktop.Platform;

namespace Brunora.Desktop.Tests.Platform;

public sealed class CommandOutputTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [Fact]
    public void Arguments_reach_the_program_as_they_are_without_a_shell()
    {
        // printf repeats its format for each argument left, so every argument ends in a bar. A
        // shell would have expanded $HOME and cut at the semicolon.
        string? output = CommandOutput.Read("printf", ["%s|", "two words", "$HOME", "a;b"], Patience);

        Assert.Equal("two words|$HOME|a;b|", output);
    }

    [Theory]
    [InlineData("brunora-no-such-program", new string[0])]
    [InlineData("false", new string[0])]
    public void A_program_that_cannot_start_or_fails_gives_null(string program, string[] arguments)
    {
        Assert.Null(CommandOutput.Read(program, arguments, Patience));
    }

    [Fact]
    public void A_program_still_running_at_the_timeout_gives_null()
    {
        Assert.Null(CommandOutput.Read("sleep", ["30"], TimeSpan.FromSeconds(0.2)));
    }
}
