/*
 * Checks that KTools.NumberText ignores the current culture. Swedish writes its minus sign as
 * U+2212 instead of a hyphen, so -12000 would show a difference, and the finally block restores
 * the culture even after a failure.
 */
namespace Kavrin.Tests.Core;

public sealed class NumberTextTests
{
    [Fact]
    public void A_number_reads_the_same_whatever_the_culture_of_the_computer()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            Assert.Equal(
                ["-12000", "0", "1200"],
                [KTools.NumberText(-12000), KTools.NumberText(0), KTools.NumberText(1200)]
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
