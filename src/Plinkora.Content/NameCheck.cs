/*
 * Looks up the constants by which code names a row or a sprite, so that a missing one stops with a
 * ContentException here. Run pairs a class of constants with a lookup in the loaded content, and
 * Check reads that class by reflection and throws at the first value the lookup rejects.
 */
using System.Reflection;
using Plinkora.Content.Art;
using Plinkora.Screens.Common;
using Plinkora.Tables;

namespace Plinkora.Content;

/// <summary>Checks that every key and sprite name which the game's code holds as a constant exists in the content.</summary>
public static class NameCheck
{
    public static void Run(Gallery gallery, IReadOnlyCollection<EngineObject> assets)
    {
        void Keys<TRow>(Type constants)
            where TRow : KRowData =>
            Check<int>(constants, assets.OfType<KSheetData<TRow>>().Single().key2RowDataDict.ContainsKey);

        Keys<TextRowData>(typeof(TextKeys));
        Keys<AudioRowData>(typeof(Plinkora.Tables.Sounds));
        Check<string>(typeof(MSpriteAtlasKey), name =>
            gallery.Atlases[nameof(EAtlasType.Game_Atlas)].Exists(sprite => sprite.Name == name)
        );
    }

    private static void Check<T>(Type constants, Func<T, bool> exists)
    {
        foreach (var field in constants.GetFields(BindingFlags.Static | BindingFlags.Public))
        {
            // A field of a type other than T fails the pattern and is skipped, not reported.
            if (field.GetValue(null) is T value && !exists(value))
                throw new ContentException($"{constants.Name}.{field.Name}", $"The content has no \"{value}\".");
        }
    }
}
