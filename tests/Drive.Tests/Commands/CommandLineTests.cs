/*
 * Runs the commands in-process and checks their exit code, output and error text. The Invoke
 * overload that takes a command puts that command's own name before the arguments and hands on to
 * the other, which builds a fresh root, runs it and catches what goes to the console. Console.Out
 * and Console.Error belong to the whole process, so they are swapped for one call and put back
 * even when the run throws. The language theory calls GalleryCommand.LocaleOf directly instead.
 */
using System.Net;
using System.Net.Sockets;
using Pelunor.Drive.Bench;
using Pelunor.Drive.Gallery;

namespace Pelunor.Drive.Tests.Commands;

public sealed class CommandLineTests
{
    /// <summary>
    /// A null locale means that the tag is refused. A region without a translation of its own falls
    /// back on its language, so en-GB gives en_US, while Chinese splits by script or region:
    /// zh-Hans and zh-CN give zh_CN, zh-Hant and zh-HK give zh_TW.
    /// </summary>
    [Theory]
    [InlineData("en", "en_US")]
    [InlineData("en-GB", "en_US")]
    [InlineData("jp", "ja_JP")]
    [InlineData("ja", "ja_JP")]
    [InlineData("ja-JP", "ja_JP")]
    [InlineData("zh", "zh_CN")]
    [InlineData("zh-Hans", "zh_CN")]
    [InlineData("zh-CN", "zh_CN")]
    [InlineData("zh_CN.UTF-8", "zh_CN")]
    [InlineData("zht", "zh_TW")]
    [InlineData("zh-Hant", "zh_TW")]
    [InlineData("zh-TW", "zh_TW")]
    [InlineData("zh-HK", "zh_TW")]
    [InlineData("ru-RU", "ru_RU")]
    [InlineData("pt", "pt_BR")]
    [InlineData("pt-BR", "pt_BR")]
    [InlineData("tlh", null)]
    [InlineData("xx-YY", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("", null)]
    public void The_gallery_takes_a_language_by_its_folder_or_its_usual_tag(string language, string? locale) =>
        Assert.Equal(locale, GalleryCommand.LocaleOf(language));

    [Fact]
    public void A_language_that_is_not_shipped_is_refused_in_one_line()
    {
        var (code, output, errors) = Invoke(new GalleryCommand(), "--out", Path.GetTempPath(), "--lang", "tlh");

        Assert.Equal((1, ""), (code, output));
        // The dot matches no line break and the pattern is tied to the start of the text, so the
        // list of languages and the refusal must share the first line.
        Assert.Matches("^--lang takes en, zh, .* or a tag such as ja or pt-BR; \"tlh\" is no language of the game.\n$", errors);
    }

    [Fact]
    public void What_a_command_can_not_have_is_said_in_a_line_of_its_own()
    {
        // Port 0 lets the system pick a free port, and the listener keeps it until the method
        // ends, so the service row below meets a port that is in use.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var busyPort = ((IPEndPoint)taken.LocalEndpoint).Port.ToString();
        var folder = Directory.CreateTempSubdirectory("drive").FullName;
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        // Said is a fragment of the expected line; where it ends in a colon and a space, the
        // reason that follows is left unchecked.
        var refusals = new (string[] Args, string Said)[]
        {
            ([], "Required command was not provided. See '--help'."),
            (["nope"], "Unrecognized command or argument 'nope'. See '--help'."),
            (["service", "--port", "99999"], "The port is a number from 0 to 65535. See 'service --help'."),
            (["service", "--port", "http"], "The port is a number from 0 to 65535. See 'service --help'."),
            (["service", "--port", busyPort], $"Can't serve on port {busyPort}: "),
            (["service", "--hold-after-order", "yes"], "Unrecognized command or argument 'yes'. See 'service --help'."),
            (["gallery"], "Option '--out' is required. See 'gallery --help'."),
            (["gallery", "--outt", folder], "Unrecognized command or argument '--outt'. See 'gallery --help'."),
            (["gallery", "--out", "/proc/nope"], "--out can't be the folder \"/proc/nope\": no folder can be made there."),
            (["gallery", "--out", "/proc"], "--out can't be the folder \"/proc\": it takes no files."),
            (["gallery", "--out", file], $"--out can't be the folder \"{file}\": a file has that name."),
            (["gallery", "--out", ""], "--out needs a folder."),
            (["gallery", "--out", folder, "--lang", "tlh"], "\"tlh\" is no language of the game."),
            (["gallery", "--out", folder, "--size", "540"], "The size is a width and a height, such as 540x960. See 'gallery --help'."),
            (["gallery", "--out", folder, "--size", "9000x960"], "The size is a width and a height, such as 540x960."),
            (["gallery", "--out", folder, "--only", "no-such-shot"], "No shot matches \"no-such-shot\"."),
            (["monkey", "--steps", "1", "--out", "/proc/nope"], "--out can't be the folder \"/proc/nope\": "),
            (["monkey", "--steps", "1", "--out", ""], "--out needs a folder."),
            (["monkey", "--steps", "0"], "The number of steps is a whole number from 1 up. See 'monkey --help'."),
            (["monkey", "--seed", "x"], "The seed is a whole number. See 'monkey --help'."),
            (["play"], "Option '--levels' is required. See 'play --help'."),
            (["play", "--levels", "0"], "The number of levels is 1 or more. See 'play --help'."),
            (["play", "--levels", "many"], "The number of levels is 1 or more. See 'play --help'."),
            (["play", "--levels", "1", "--seed", "1.5"], "The seed is a whole number. See 'play --help'."),
            (["play", "--levels", "1", "--buy-nothing", "yes"], "Unrecognized command or argument 'yes'. See 'play --help'."),
            (["bench", "--only", "Nope"], "No benchmark matches \"Nope\"."),
            (["bench", "--list", "yes"], "Unrecognized command or argument 'yes'. See 'bench --help'."),
        };

        Assert.All(refusals, refusal =>
        {
            var (code, _, errors) = Invoke(refusal.Args);
            Assert.Equal(1, code);
            Assert.Contains(refusal.Said, errors);
            // The split drops the empty piece after the last line break, so exactly one line may
            // hold text. The next check looks for the indent and "at" with which .NET starts a
            // stack frame.
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.DoesNotContain("   at ", errors);
        });

        // An option added later has to join the sweep: every option of every command is in a refusal above.
        var swept = refusals.Where(refusal => refusal.Args.Length > 0)
            .SelectMany(refusal => refusal.Args.Skip(1).Select(word => $"{refusal.Args[0]} {word}"));
        // Words after the command name are paired with it, values included: a row with --size 540
        // gives "gallery --size" but also "gallery 540", which matches no option and does no harm.
        // A new option therefore fails here until some row uses it.
        Assert.All(
            Invocation.Root().Subcommands.SelectMany(command => command.Options
                .Where(option => option.Name != "--help")
                .Select(option => $"{command.Name} {option.Name}")),
            option => Assert.Contains(option, swept));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_bench_lists_its_benchmarks_and_runs_none()
    {
        var (code, output, errors) = Invoke(new BenchCommand(), "--list");

        // The output ends in a line break, so the last piece of the split is empty and is cut off.
        var names = output.Split('\n')[..^1];
        Assert.Equal((0, ""), (code, errors));
        Assert.Equal(Catalog.Of<IBenchmark>().Select(benchmark => benchmark.GetType().Name), names);
        // Two empty lists would be equal too, so one known name proves that the catalog has
        // benchmarks to list.
        Assert.Contains("MemoryBenchmark", names);
    }

    private static (int Code, string Output, string Errors) Invoke(IDriveCommand command, params string[] args) =>
        Invoke([command.Create().Name, .. args]);

    private static (int Code, string Output, string Errors) Invoke(string[] args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (oldOutput, oldErrors) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // The tuple is filled from left to right, so the run is over before either writer is
            // read.
            return (Invocation.Run(Invocation.Root(), args), output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOutput);
            Console.SetError(oldErrors);
        }
    }
}
