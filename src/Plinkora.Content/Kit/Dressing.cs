using System.Runtime.CompilerServices;
using Plinkora.Screens.Common;

namespace Plinkora.Content.Kit;

/// <summary>What a piece holds, shows and is bound to. Each call gives the piece back, for the next.</summary>
public static class Dressing
{
    /// <summary>Binds a field of the view holder to the piece's widget of that kind, and names the piece after it.</summary>
    public static Node As<T>(
        this Node piece,
        out T field,
        [CallerArgumentExpression(nameof(field))] string expression = ""
    )
        where T : Component?
    {
        var name = expression[(expression.LastIndexOfAny(['.', ' ']) + 1)..];
        field = piece.Components.OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{name} needs a {typeof(T).Name}, which its piece has not.");
        return piece.Named(name);
    }

    /// <summary>Adds children; later ones are drawn on top.</summary>
    public static Node With(this Node piece, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            child.SetParent(piece);
        return piece;
    }

    public static Node Having(this Node piece, Component component)
    {
        piece.Add(component);
        return piece;
    }

    /// <summary>Changes a component of the piece, for what the kit has no word for.</summary>
    public static Node Set<T>(this Node piece, Action<T> change)
        where T : Component
    {
        change(piece.Require<T>());
        return piece;
    }

    /// <summary>The name by which clips find the piece.</summary>
    public static Node Named(this Node piece, string name)
    {
        piece.Name = name;
        return piece;
    }

    public static Node Hidden(this Node piece)
    {
        piece.Active = false;
        return piece;
    }

    public static Node Tint(this Node piece, Color color) => piece.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Keeps the pointer from whatever lies behind. Only buttons, backdrops and lists do so by themselves.</summary>
    public static Node Blocking(this Node piece) => piece.Set<Graphic>(graphic => graphic.BlocksPointer = true);

    /// <summary>Lets code or a clip fade the piece, or switch it off, together with its children.</summary>
    public static Node Grouped(this Node piece) => piece.Having(new CanvasGroup());

    public static Node Clipping(this Node piece) => piece.Having(new ClipArea());

    /// <summary>A dark rim around the letters, so that they read over balls and blocks passing behind.</summary>
    public static Node Outlined(this Node label) =>
        label.Set<Label>(widget => (widget.Outline, widget.OutlineColor) = (4, Theme.DarkText));

    /// <summary>A text that is the same in every language.</summary>
    public static Node Says(this Node label, string text) => label.Set<Label>(widget => widget.Text = text);

    /// <summary>A row of the Text table, for captions that no code sets.</summary>
    public static Node Says(this Node label, int textKey) => label.Having(new LocalizedText { Key = textKey });

    public static Node AlignLeft(this Node label) => label.Set<Label>(widget => widget.Align = TextAlign.Left);

    public static Node AlignRight(this Node label) => label.Set<Label>(widget => widget.Align = TextAlign.Right);

    /// <summary>Plays a clip whenever the piece appears, also while the game is frozen.</summary>
    public static Node Playing(this Node piece, AnimationClip clip) =>
        piece.Having(
            new ClipPlayer
            {
                Clip = clip,
                PlaysOnActivate = true,
                UsesUnscaledTime = true,
            }
        );

    public static Node Animated(this Node piece, AnimatorController controller) =>
        piece.Having(new Animator { Controller = controller });
}
