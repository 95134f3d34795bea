using System.CommandLine;
using Pelunor.Drive;

var root = new RootCommand("Drives the real game without a window.");
foreach (var command in Catalog.Of<IDriveCommand>())
    root.Add(command.Create());
return root.Parse(args).Invoke();
