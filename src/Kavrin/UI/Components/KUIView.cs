namespace Kavrin;

/// <summary>The base of view holders: the component on a template whose fields refer to the template's widgets.</summary>
public class KUIView : Component;

/// <summary>Notes on a template which view it is meant for and which widget belongs in which field, for authoring.</summary>
public sealed class KUITemplateInfo : Component
{
    public string className = "";
    public List<string> fieldNameList = [];
    public List<EngineObject> fieldValueList = [];
}
