using QDRuna.UI;

namespace QDRuna.Sdk;

/// <summary>The "Notice" popup: it shows its layout and closes with its close button or the back key.</summary>
public class NoticeBox : ClosablePopup;
