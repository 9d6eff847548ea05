namespace Plinkora.Tests.Screens;

/// <summary>The languages that the text table writes, for the screens that each must fit.</summary>
public static class TextLanguages
{
    public static TheoryData<Language> All =>
        [
            Language.English,
            Language.Chinese,
            Language.Japanese,
            Language.Russian,
            Language.Turkish,
            Language.Korean,
            Language.French,
        ];
}
