using System.Net;
using System.Net.Sockets;
using Pelunor.Drive.Bench;
using Pelunor.Drive.Gallery;
using Pelunor.Drive.Monkey;
using Pelunor.Drive.Service;

namespace Pelunor.Drive.Tests.Commands;

public sealed class CommandLineTests
{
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
    [InlineData("pt", "pt_PT")]
    [InlineData("pt-BR", "pt_PT")]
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
        Assert.Matches("^--lang takes en, zh, .* or a tag such as ja or pt-BR; \"tlh\" is no language of the game.\n$", errors);
    }

    [Fact]
    public void What_a_command_can_not_have_is_said_in_a_line_of_its_own()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var busyPort = ((IPEndPoint)taken.LocalEndpoint).Port.ToString();
        var refusals = new (IDriveCommand Command, string[] Args, string Said)[]
        {
            (new ServiceCommand(), ["--port", "99999"], "The port is a number from 0 to 65535."),
            (new ServiceCommand(), ["--port", busyPort], $"Can't serve on port {busyPort}: "),
            (new GalleryCommand(), ["--out", "/proc/nope"], "--out can't be the folder \"/proc/nope\": "),
            (new MonkeyCommand(), ["--steps", "1", "--out", "/proc/nope"], "--out can't be the folder \"/proc/nope\": "),
        };

        Assert.All(refusals, refusal =>
        {
            var (code, _, errors) = Invoke(refusal.Command, refusal.Args);
            Assert.Equal(1, code);
            Assert.Contains(refusal.Said, errors);
            Assert.DoesNotContain("   at ", errors);
        });
    }

    [Fact]
    public void The_bench_lists_its_benchmarks_and_runs_none()
    {
        var (code, output, errors) = Invoke(new BenchCommand(), "--list");

        var names = output.Split('\n')[..^1];
        Assert.Equal((0, ""), (code, errors));
        Assert.Equal(Catalog.Of<IBenchmark>().Select(benchmark => benchmark.GetType().Name), names);
        Assert.Contains("MemoryBenchmark", names);
    }

    private static (int Code, string Output, string Errors) Invoke(IDriveCommand command, params string[] args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (oldOutput, oldErrors) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            return (command.Create().Parse(args).Invoke(), output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOutput);
            Console.SetError(oldErrors);
        }
    }
}
