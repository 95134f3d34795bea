using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pelunor.Framework.Json;

namespace Pelunor.Drive.Bench;

/// <summary>Reads and writes a table document, against the base library's document model and against its own size.</summary>
public sealed class JsonBenchmark : IBenchmark
{
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// Twice the base library's time was passed by chance on these machines (up to 2.5 while they were busy); a job done
    /// in a way that costs more for each value lands further out.
    /// </summary>
    private const int MaxRatio = 4;

    /// <summary>
    /// Work that keeps to the size of the document is ten times as long, and was measured from 7.9 to 13.5 here. Work that
    /// grows with the square of it is a hundred times as long, and even with its root, some thirty times.
    /// </summary>
    private const int MaxTenfoldRatio = 20;
    private const int Rounds = 11;

    public void Run(Figures figures)
    {
        var (small, large) = (TableText(Megabyte), TableText(10 * Megabyte));
        Report(figures, "parse", () => JToken.Parse(small), () => ParseInFull(small), () => JToken.Parse(large));

        var (ours, theirs, oursLarge) = (JToken.Parse(small)!, ParseInFull(small), JToken.Parse(large)!);
        Report(figures, "write", () => ours.ToString(), () => theirs.ToJsonString(), () => oursLarge.ToString());
    }

    private static void Report(Figures figures, string job, Func<object?> small, Action yardstick, Func<object?> large)
    {
        var (ours, theirs) = Timing.Compare(() => small(), yardstick);
        figures.Add($"json_{job}_1mb_ms", ours);
        figures.Add($"json_{job}_ratio", ours / theirs, MaxRatio);

        // One small result dies before the collector has to move it, and a large one can't. The limit is on growth, so
        // the large document is set against ten small ones whose results are all kept. They take turns, on a clean heap.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Large: FromCleanHeap(large), Small: FromCleanHeap(TenSmall) / 10))
            .ToList();
        figures.Add($"json_{job}_10mb_ms", Median(rounds.Select(round => round.Large)));
        figures.Add($"json_{job}_tenfold_ratio", Median(rounds.Select(round => round.Large / round.Small)), MaxTenfoldRatio);

        object TenSmall() => Array.ConvertAll(new int[10], _ => small());

        static double Median(IEnumerable<double> values) => values.Order().ElementAt(Rounds / 2);
    }

    private static double FromCleanHeap(Func<object?> job)
    {
        GC.Collect();
        return Timing.Once(() => job());
    }

    private static string TableText(int length)
    {
        var text = new StringBuilder("""{"Level":{"Columes":["ID","Name","Cells","Scale","Kinds","Daily"],"Values":[""");
        for (var row = 0; text.Length < length; row++)
        {
            var id = 100_000 + row;
            text.Append(row == 0 ? "" : ",");
            text.Append($"""[{id},"UI_LEVEL_{id}","{row % 7},{row % 9},12,13,20,21,27",0.{75 + (row % 25)},{row % 16},false]""");
        }

        return text.Append("]}}").ToString();
    }

    /// <summary>The base library builds nodes and decodes values only when they are asked for, so ask for all.</summary>
    private static JsonNode ParseInFull(string text)
    {
        var root = JsonNode.Parse(text)!;
        Visit(root);
        return root;
    }

    private static void Visit(JsonNode? node)
    {
        if (node is JsonObject members)
        {
            foreach (var member in members)
                Visit(member.Value);
        }
        else if (node is JsonArray elements)
        {
            foreach (var element in elements)
                Visit(element);
        }
        else if (node?.GetValueKind() == JsonValueKind.String)
        {
            node.GetValue<string>();
        }
        else if (node?.GetValueKind() == JsonValueKind.Number)
        {
            node.GetValue<double>();
        }
    }
}
