using System.Text.Json;

namespace Platform.Scenes;

/// <summary>
/// A class of component field values that reads itself from template data (curves, named paths, …). It needs a
/// constructor without parameters; <see cref="TemplateReader"/> makes one and hands it the field's JSON.
/// A value that cannot be read throws <see cref="FormatException"/>.
/// </summary>
public interface ITemplateValue
{
    void ReadTemplate(JsonElement value);
}
