using System.CommandLine;
using Pelunor.Content;
using Pelunor.Content.Needs;

var root = new RootCommand("Builds the generated assets from their sources. With no command it builds them all.");
foreach (var builder in Builders.All)
{
    var command = new Command(builder.Name, builder.Description);
    command.SetAction(_ => Refusing([builder]));
    root.Add(command);
}

root.SetAction(_ => Refusing(Builders.All));
return root.Parse(args).Invoke();

// A source that can't be used is the author's to mend, and a missing package the machine's, so the reason is all that
// they need to read.
static int Refusing(IReadOnlyList<Builder> builders)
{
    if (Preflight.Refusal(builders, SystemLookup.Instance) is { } missing)
    {
        Console.Error.WriteLine($"content: {missing}");
        return 1;
    }

    try
    {
        foreach (var builder in builders)
            builder.Build();
        return 0;
    }
    catch (InvalidDataException refusal)
    {
        Console.Error.WriteLine($"content: {refusal.Message}");
        return 1;
    }
}
