using Platform;
using QDRuna.Data;
using QDRuna.UI;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.App;

/// <summary>The player id after the "UID" text: written when created and once more on the first frame that has an id.</summary>
public sealed class UIDLabel : Behaviour
{
    public Text? uidText;
    public bool beRefresh;

    protected override void Awake()
    {
        uidText ??= GetComponent<Text>();
        Write();
    }

    protected override void Update()
    {
        if (beRefresh || string.IsNullOrEmpty(UserModel.UID)) return;
        beRefresh = true;
        Write();
    }

    void Write()
    {
        if (uidText != null) uidText.Value = LangConfig.Current.GetLangByKey("UID") + UserModel.UID;
    }
}
