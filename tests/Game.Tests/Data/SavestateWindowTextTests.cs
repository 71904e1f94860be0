/*
 * Formats one fixed moment for three languages through SavestateWindow.UploadTimeText; day 30
 * cannot be a month and 18:45 is past noon, so a wrong field order or hour style changes the text.
 */
using QDRuna.UI;

namespace Game.Tests.Data;

/// <summary>The cloud save's upload time as each language's player reads it.</summary>
public sealed class SavestateWindowTextTests
{
    [Theory]
    [InlineData("pt", "Enviado", "(Enviado: 30/12/2026 18:45)")]
    [InlineData("en", "Uploaded", "(Uploaded: 12/30/2026 6:45 PM)")]
    [InlineData("cn", "上传时间", "(上传时间: 2026/12/30 18:45)")]
    public void The_upload_time_reads_in_the_order_of_the_players_language(string language, string label, string text)
        => Assert.Equal(text, SavestateWindow.UploadTimeText(label, new DateTime(2026, 12, 30, 18, 45, 0), LangCulture.Of(language)));
}
