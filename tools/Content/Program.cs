using System.CommandLine;
using Pelunor.Content;

var root = new RootCommand("Builds the generated assets from their sources. With no command it builds them all.");
foreach (var builder in Builders.All)
{
    var command = new Command(builder.Name, builder.Description);
    command.SetAction(_ => Refusing(builder.Build));
    root.Add(command);
}

root.SetAction(_ => Refusing(() =>
{
    foreach (var builder in Builders.All)
        builder.Build();
}));
return root.Parse(args).Invoke();

// A source that can't be used is the author's to mend, so its reason is all that they need to read.
static int Refusing(Action build)
{
    try
    {
        build();
        return 0;
    }
    catch (InvalidDataException refusal)
    {
        Console.Error.WriteLine($"content: {refusal.Message}");
        return 1;
    }
}
