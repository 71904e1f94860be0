namespace QDRuna.Board;

/// <summary>Keeps a special piece that is being born from being set off by bombs for 1.5 s.</summary>
public sealed class BorningInvincibleCmd(ElementModel element) : BaseCommand
{
    public const float Duration = 1.5f;

    readonly ElementModel _element = element;
    float _time;

    public override void Start() => _element.borningInvincible = true;

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _time += deltaTime;
        if (_time < Duration) return;
        _element.borningInvincible = false;
        Done();
    }
}
