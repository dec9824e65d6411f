namespace Skyline.Bench;

/// <summary>One subcommand of the bench program: it measures something, prints a table and returns an exit code.</summary>
internal interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    int Run(TextWriter output, IReadOnlyList<string> args);
}
