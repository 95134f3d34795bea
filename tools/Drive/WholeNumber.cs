using System.CommandLine;
using System.Globalization;

namespace Pelunor.Drive;

/// <summary>Options that take a whole number. Anything else, or one out of range, gets the option's own line.</summary>
public static class WholeNumber
{
    /// <param name="takes">What the option takes, said as a sentence: "The port is a number from 0 to 65535."</param>
    public static Option<int> Option(string name, string description, string takes, int least = int.MinValue, int most = int.MaxValue)
    {
        return new Option<int>(name)
        {
            Description = description,
            CustomParser = argument =>
            {
                if (argument.Tokens is [var token]
                    && int.TryParse(token.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                    && number >= least
                    && number <= most)
                {
                    return number;
                }

                argument.AddError(takes);
                return 0;
            },
        };
    }
}
