/*
 * Tests BigToString, which shortens a BigInteger to three leading digits with a suffix or an
 * exponent, and ToBigInt, which reads such text back. Tables fix the forms and edge cases, and a
 * random round trip covers lengths of 1 to 63 digits. Digits after the third are lost on display,
 * so reading back gives the cut value and not the original number. Text that cannot be read gives
 * -1.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Swish.Game;

namespace Swish.Tests.Game.Core;

public class BrekExtBigNumbersTests
{
    static BigInteger Big(string digits) => BigInteger.Parse(digits, CultureInfo.InvariantCulture);

    static string Zeros(int count) => new('0', count);

    /// <summary>
    /// Up to four digits the number is shown whole; from 10000 on it is cut towards zero, so 12399
    /// gives 12.3K and -1999999 gives -1.99M. Case matters in suffixes: q is 10^15 and Q is 10^18.
    /// </summary>
    [Theory]
    [InlineData("0", false, "0")]
    [InlineData("0", true, "0")]
    [InlineData("999", false, "999")]
    [InlineData("1000", false, "1000")]
    [InlineData("9999", true, "9999")]
    [InlineData("-567", false, "-567")]
    [InlineData("-567", true, "-567")]
    [InlineData("10000", false, "10.0K")]
    [InlineData("10000", true, "1.00e4")]
    [InlineData("12399", false, "12.3K")]
    [InlineData("123456", false, "123K")]
    [InlineData("123456", true, "1.23e5")]
    [InlineData("1234567", false, "1.23M")]
    [InlineData("-1999999", false, "-1.99M")]
    [InlineData("-123456", true, "-1.23e5")]
    [InlineData("1500000000000000", false, "1.50q")]
    [InlineData("1500000000000000000", false, "1.50Q")]
    public void BigToString_shows_three_digits_cut_not_rounded(string number, bool isE, string expected)
    {
        Assert.Equal(expected, Big(number).BigToString(isE));
    }

    [Fact]
    public void BigToString_uses_the_last_suffix_up_to_63_digits_and_a_hash_beyond()
    {
        // 999 and 60 zeros make 63 digits, the longest number with a suffix. 10^63 has 64 digits
        // and gets the hash, while the exponent form carries on.
        Assert.Equal("999ag", Big("999" + Zeros(60)).BigToString(false));
        Assert.Equal("1.00#", BigInteger.Pow(10, 63).BigToString(false));
        Assert.Equal("-12.3#", (-Big("123" + Zeros(62))).BigToString(false));
        Assert.Equal("1.00e63", BigInteger.Pow(10, 63).BigToString(true));
    }

    /// <summary>
    /// Pairs a text with the digits it must read back as. A comma counts as a point, and a fraction
    /// left over is dropped, so 1.23e1 gives 12. A hash does not say how large the number was, so
    /// it is unreadable.
    /// </summary>
    public static TheoryData<string?, string> ReadBack => new()
    {
        { "-1.5K", "-1500" },
        { "1,5K", "1500" },
        { "1.23E+45", "123" + Zeros(43) },
        { "1.23e5", "123000" },
        { "12.3K", "12300" },
        { "1.23M", "1230000" },
        { "123B", "123000000000" },
        { "1K", "1000" },
        { "1234K", "1234000" },
        { "1.50q", "15" + Zeros(14) },
        { "1.50Q", "15" + Zeros(17) },
        { "100ag", "1" + Zeros(62) },
        { "853ae", "853" + Zeros(54) },
        { "9999", "9999" },
        { "-567", "-567" },
        { "0", "0" },
        { "12345", "12345" },
        { "abc", "-1" },
        { "-abc", "-1" },
        { "K", "-1" },
        { "1.2.3K", "-1" },
        { "1.5Z", "-1" },
        { "1.5k", "-1" },
        { "1.00#", "-1" },
        { "", "-1" },
        { null, "-1" },
        // A point without a suffix keeps the whole part.
        { "1.5", "1" },
        // An exponent form with a small or missing exponent.
        { "1.23e2", "123" },
        { "1.23e1", "12" },
        { "1.23e0", "1" },
        { "1.23e", "123" },
        { "x.yze5", "-1" },
        { "1.23e999999999999", "-1" },
    };

    [Theory]
    [MemberData(nameof(ReadBack))]
    public void ToBigInt_reads_the_display_forms(string? text, string expected)
    {
        // ToBigInt is an extension method, so the call on a null text is legal and reaches its own
        // handling, which gives -1.
        Assert.Equal(Big(expected), text.ToBigInt());
    }

    [Fact]
    public void ToBigInt_reads_back_the_value_BigToString_displays()
    {
        // The fixed seed repeats the same numbers on each run, so a failure can be reproduced.
        var random = new Random(20240611);
        var failures = new List<string>();
        for (var length = 1; length <= 63; length++)
        {
            for (var sample = 0; sample < 20; sample++)
            {
                var magnitude = RandomDigits(random, length);
                var number = Big(magnitude);
                if (random.Next(2) == 0) number = -number;
                // The value expected back. Up to four digits nothing is lost; beyond that the
                // first three digits are padded with zeros, so 12399 becomes 12300. The magnitude
                // has no sign, hence the factor.
                var displayed = length <= 4 ? number : number.Sign * Big(magnitude[..3] + Zeros(length - 3));

                foreach (var isE in new[] { false, true })
                {
                    var text = number.BigToString(isE);
                    var back = text.ToBigInt();
                    // Failures are collected rather than asserted one by one, so a single run
                    // lists them all.
                    if (back != displayed) failures.Add($"{length} digits shown as {text} read back as {back}");
                }
            }
        }
        Assert.Empty(failures);
    }

    static string RandomDigits(Random random, int length)
    {
        var digits = new StringBuilder();
        // A leading zero would make the number shorter than asked, so only a one-digit number may
        // start with 0.
        digits.Append(length == 1 ? random.Next(10) : random.Next(1, 10));
        while (digits.Length < length) digits.Append(random.Next(10));
        return digits.ToString();
    }
}
