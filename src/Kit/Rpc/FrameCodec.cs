using System.Text;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Rpc;

/// <summary>Frames as they travel: compact JSON, encrypted when there is both a key and an IV.</summary>
internal readonly struct FrameCodec(string key, string iv)
{
    public bool IsUsable =>
        !Encrypts || (Encoding.UTF8.GetByteCount(key) is 16 or 24 or 32 && Encoding.UTF8.GetByteCount(iv) == 16);

    private bool Encrypts => !string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(iv);

    /// <summary>A frame of a kind, with those of the members that have a value.</summary>
    public static JObject Frame(string kind, params ReadOnlySpan<(string Name, object? Value)> members)
    {
        var frame = new JObject { ["T"] = kind };
        foreach (var (name, value) in members)
        {
            if (value is not (null or JNone))
                frame[name] = JToken.Create(value);
        }

        return frame;
    }

    public string Encode(JObject frame) => Encrypts ? AESUtil.Encrypt(frame.ToString(), key, iv) : frame.ToString();

    public JObject Decode(string text) =>
        JObject.Parse(Encrypts ? AESUtil.Decrypt(text, key, iv) : text) ?? throw new JsonException("A frame must be an object.");
}
