namespace Kavrin.Tests.Core;

public sealed class NumberTextTests
{
    [Fact]
    public void Each_kind_of_number_has_one_form_and_a_fraction_never_passes_its_whole()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            Assert.Equal(
                ["-12000", "x200", "x1", "+20", "-100", "+0", "48/300", "3/3", "0/5", "37%"],
                [
                    KTools.NumberText(-12000),
                    KTools.CountText(200),
                    KTools.CountText(1),
                    KTools.GainText(20),
                    KTools.GainText(-100),
                    KTools.GainText(0),
                    KTools.FractionText(48, 300),
                    KTools.FractionText(4, 3),
                    KTools.FractionText(0, 5),
                    KTools.PercentText(37),
                ]
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
