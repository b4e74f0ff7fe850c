namespace Brunora.Desktop.Cli;

/// <summary>The command line asks for something we cannot do; the message is one line for the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);
