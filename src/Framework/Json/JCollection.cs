using System.Collections;

namespace Pelunor.Framework.Json;

/// <summary>An object or an array.</summary>
public abstract class JCollection : JToken, IEnumerable<JToken>
{
    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (var segment in path.Split('.'))
        {
            if (current is not JCollection)
                return new JNone(segment);
            current = current[segment];
        }

        return current;
    }

    public abstract IEnumerator<JToken> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>What a place holds after a merge: collections of one kind are merged, anything else is replaced.</summary>
    private protected static JToken Merged(JToken? held, JToken incoming) => (held, incoming) switch
    {
        (JObject target, JObject source) => target.Merge(source),
        (JArray target, JArray source) => target.Merge(source),
        _ => incoming.Copy(),
    };
}
