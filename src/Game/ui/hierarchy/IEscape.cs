namespace QDRuna.UI;

/// <summary>
/// A receiver of the back key. Objects tagged <see cref="EscapeTraverse.Tag"/> carry one; answering true takes
/// the key (the receiver usually closes itself, or holds the key while busy), false passes it on.
/// </summary>
public interface IEscape
{
    bool CanEscape();
}
