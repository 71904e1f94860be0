/*
 * Records one show condition per attribute. The constructor used sets flagofShow, which tells
 * which of the other fields carry the condition; the remaining fields keep their defaults.
 */
namespace QDRuna.Sdk;

/// <summary>An inspector switch the editor tools read: which field (or fields) a member shows for, by a bool or an enum value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class UToggleField : Attribute
{
    public string flagofShow = "";
    public string name = "";
    public bool isTrue;
    public List<string> names = [];
    public List<bool> isTrues = [];
    public string ename = "";
    public int evalue;
    public string newename = "";
    public List<int> evalues = [];

    public UToggleField(string name, bool isTrue)
    {
        (this.name, this.isTrue, flagofShow) = (name, isTrue, "bool");
    }

    public UToggleField(string names, bool[] isTrues)
    {
        // Splits on commas only and keeps spaces, so "a, b" gives "a" and " b".
        this.names = [.. names.Split(',')];
        this.isTrues = [.. isTrues];
        flagofShow = "bools";
    }

    public UToggleField(string ename, int evalue, bool CheckIs)
    {
        (this.ename, this.evalue) = (ename, evalue);
        // CheckIs survives only in this text; isTrue stays false for enum conditions.
        flagofShow = CheckIs ? "enum_True" : "enum_False";
    }

    public UToggleField(string newename, int[] evalues, bool CheckIs)
    {
        this.newename = newename;
        // The spread copies the values, so the list is independent of the array passed in.
        this.evalues = [.. evalues];
        flagofShow = CheckIs ? "enums_True" : "enums_False";
    }
}
