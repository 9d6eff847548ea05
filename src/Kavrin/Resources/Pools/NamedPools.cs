namespace Kavrin;

/// <summary>The pool of textures.</summary>
public class KTexturePool() : KNoneInstancePool("Texture");

/// <summary>The pool of sound clips.</summary>
public class KAudioPool() : KNoneInstancePool("Audio");

/// <summary>The pool of interface components.</summary>
public class KComponentPool() : KMultInstancePool("Component");

/// <summary>The pool of panels.</summary>
public class KPanelPool() : KMultInstancePool("Panel");

/// <summary>The pool of playfield entities.</summary>
public class KTemplatePool() : KMultInstancePool("Template");

/// <summary>The pool of playfield effects.</summary>
public class KEffectPool() : KMultInstancePool("Effect");

/// <summary>The pool of interface effects.</summary>
public class KUIEffectPool() : KMultInstancePool("UIEffect");
