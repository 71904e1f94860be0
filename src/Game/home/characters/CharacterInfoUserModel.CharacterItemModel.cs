/*
 * Holds one entry of the character book and converts it to and from two stored forms, the JSON
 * save and the cloud archive string. The enclosing model creates an entry and then lets one of the
 * deserializers fill it; these append facts without clearing the list, so they expect a fresh
 * entry. A field added to either form needs both its writing and its reading side.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Home;

public sealed partial class CharacterInfoUserModel
{
    /// <summary>One met character: the fun facts learned in learning order, the new-information flag and the reward flag.</summary>
    public sealed class CharacterItemModel(UserModel? user, string id, bool showNitice)
    {
        readonly UserModel? _userModel = user;
        /// <summary>
        /// Starts as the key the entry is filed under; an id found inside the archive string
        /// replaces it, and the book then files the entry under that id.
        /// </summary>
        string _charactorId = id;
        readonly List<string> _unlockedFunFacts = [];

        public string charactorId => _charactorId;

        public bool NewInfoToCheck { get; set; } = showNitice;

        /// <summary>
        /// True once the reward has been collected; a gift tap pays only while it is false.
        /// </summary>
        public bool GetUnlockReward { get; set; }

        public IReadOnlyList<string> unlockedFunFacts => _unlockedFunFacts;

        public UserModel? Owner => _userModel;

        /// <summary>Learns a fact once; a newly learned one raises the new-information flag when asked to.</summary>
        public void UnlockFunFact(string funFactId, bool checkedInfo)
        {
            // Returning here also keeps a fact already known from raising the flag again.
            if (_unlockedFunFacts.Contains(funFactId)) return;
            _unlockedFunFacts.Add(funFactId);
            if (checkedInfo) NewInfoToCheck = true;
        }

        internal bool RemoveFunFact(string funFactId) => _unlockedFunFacts.Remove(funFactId);

        public QDJSONObject SerializeToJson(UserDataSerializeType type)
        {
            var facts = QDJSONObject.CreateList();
            foreach (var fact in _unlockedFunFacts) facts.Add(fact);
            var json = QDJSONObject.CreateDict();
            json.Add("UFF", facts);
            // True means there is still news to look at, although the key reads the other way
            // round.
            json.Add("infoChecked", NewInfoToCheck);
            json.Add("getUnlockReward", GetUnlockReward);
            return json;
        }

        public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
        {
            if (jsonData.Get("UFF")?.list is { } facts)
                foreach (var fact in facts)
                    if (fact?.s is { } text) _unlockedFunFacts.Add(text);
            // The current value is the fallback, which is false for the entries the book creates
            // while loading.
            NewInfoToCheck = jsonData.GetBool("infoChecked", NewInfoToCheck);
            GetUnlockReward = jsonData.GetBool("getUnlockReward", GetUnlockReward);
        }

        /// <summary>"id_facts_new_reward", the facts joined by "$".</summary>
        public string SerializeToVBO(string cid)
        {
            // The facts get their own separator so that the whole list stays one field of the
            // outer string.
            var facts = ArchivesVBO.NewArchivesVBO("", '$', false);
            foreach (var fact in _unlockedFunFacts) facts.AddAttr(fact);
            return ArchivesVBO.NewArchivesVBO("", 0, false)
                .AddAttr(cid).AddAttr(facts).AddAttr(NewInfoToCheck).AddAttr(GetUnlockReward).ToString();
        }

        /// <summary>Reads the four fields; a flag other than 1 is false, and a missing or non-numeric one keeps its value.</summary>
        public void DeserializeFromVBO(string datas)
        {
            var vbo = ArchivesVBO.NewArchivesVBO(datas, 0, true);
            if (vbo.GetSplitAttr(0) is { Length: > 0 } vboId) _charactorId = vboId;
            // Empty pieces are skipped: "FF138$$FF139" gives two facts, and an empty field gives
            // none.
            if (vbo.GetSplitAttr(1) is { Length: > 0 } facts)
                foreach (var fact in facts.Split('$'))
                    if (fact.Length > 0) _unlockedFunFacts.Add(fact);
            NewInfoToCheck = vbo.GetSplitAttrBool(2, NewInfoToCheck);
            GetUnlockReward = vbo.GetSplitAttrBool(3, GetUnlockReward);
        }
    }
}
