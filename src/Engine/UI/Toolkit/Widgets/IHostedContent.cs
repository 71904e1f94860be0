namespace Platform.UI;

/// <summary>Something of the scene a toolkit object shows; it is told after each frame's layout, to sleep when its host was not shown.</summary>
internal interface IHostedContent
{
    void EndFrame();
}
