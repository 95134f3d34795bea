using System.CommandLine;
using Pelunor.Content;

var root = new RootCommand("Builds the generated assets from their sources. With no command it builds them all.");
foreach (var builder in Builders.All)
{
    var command = new Command(builder.Name, builder.Description);
    command.SetAction(_ => builder.Build());
    root.Add(command);
}

root.SetAction(_ =>
{
    foreach (var builder in Builders.All)
        builder.Build();
});
return root.Parse(args).Invoke();
