using System.Globalization;
using System.Text.Json;

namespace Tarnik;

/// <summary>
/// The save file's encoding: one JSON document that names the record's class and lists every field with its name, its type and
/// its value, in declared order. Written by <see cref="Encode"/>; <see cref="Decode"/> accepts exactly the two record classes
/// and their fields and throws <see cref="SaveFormatException"/> on anything else.
/// </summary>
/// <remarks>
/// A document looks like
/// <c>{"class":"Tarnik.SaveData","fields":[{"name":"nScore","type":"int32","value":0}, ...,
/// {"name":"dicMisc","type":"map&lt;string,string&gt;","value":{"rating":"no", ...}}]}</c>.
/// Date-times are written to the 100-nanosecond tick ("yyyy-MM-ddTHH:mm:ss.fffffff", local time); map keys are JSON property
/// names (knife ids in decimal). A list or map may be null.
/// </remarks>
public static partial class SaveCodec
{
    public const string ClassSaveData = "Tarnik.SaveData";
    public const string ClassSaveDataBase = "Tarnik.SaveDataBase";

    private const string TypeInt = "int32";
    private const string TypeBool = "bool";
    private const string TypeDate = "datetime";
    private const string TypeDateList = "list<datetime>";
    private const string TypeIntList = "list<int32>";
    private const string TypeIntMap = "map<int32,int32>";
    private const string TypeTextMap = "map<string,string>";

    /// <summary>Tick-exact and culture-free; the same form is used to read.</summary>
    private const string DateForm = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    /// <summary>The writer options of the file; a writer made with them can be reset onto a kept buffer for every save.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Encode(SaveDataBase rec, ILiveMiscText? live = null)
    {
        using var stream = new MemoryStream(4096);
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
            Encode(rec, w, live);
        return stream.ToArray();
    }

    /// <summary>
    /// Writes the document to <paramref name="w"/> and flushes it; makes no garbage of its own. The text map's values that
    /// <paramref name="live"/> holds are written from it.
    /// </summary>
    public static void Encode(SaveDataBase rec, Utf8JsonWriter w, ILiveMiscText? live = null)
    {
        {
            w.WriteStartObject();
            w.WriteString("class", rec is SaveData ? ClassSaveData : ClassSaveDataBase);
            w.WriteStartArray("fields");
            WriteInt(w, "nScore", rec.nScore);
            WriteInt(w, "nMaxScore", rec.nMaxScore);
            WriteInt(w, "nApple", rec.nApple);
            WriteInt(w, "nHeart", rec.nHeart);
            WriteInt(w, "nMaxHeart", rec.nMaxHeart);
            WriteInt(w, "nTrunckHP", rec.nTrunckHP);
            WriteInt(w, "nStage", rec.nStage);
            WriteInt(w, "nMaxStage", rec.nMaxStage);
            WriteInt(w, "nTheme", rec.nTheme);
            WriteBool(w, "bSoundOn", rec.bSoundOn);
            WriteBool(w, "bVibrateOn", rec.bVibrateOn);
            WriteBool(w, "bRightHandOn", rec.bRightHandOn);
            WriteBool(w, "bNoAds", rec.bNoAds);
            WriteBool(w, "bNewPlayer", rec.bNewPlayer);
            WriteInt(w, "nCurKnifeID", rec.nCurKnifeID);
            WriteInt(w, "nLanguageSel", rec.nLanguageSel);
            WriteDate(w, "dtDailyReward", rec.dtDailyReward);
            WriteDate(w, "dtTimeReward", rec.dtTimeReward);
            WriteDateList(w, "lstBossLastKilledTime", rec.lstBossLastKilledTime);
            WriteIntList(w, "lstBossLastKilledStar", rec.lstBossLastKilledStar);
            WriteIntMap(w, "dicPlayerKnives", rec.dicPlayerKnives);
            if (rec is SaveData sd)
                WriteTextMap(w, "dicMisc", sd.dicMisc, live);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.Flush();
    }

    private static void BeginField(Utf8JsonWriter w, string name, string type)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("type", type);
        w.WritePropertyName("value");
    }

    private static void WriteInt(Utf8JsonWriter w, string name, int v)
    {
        BeginField(w, name, TypeInt);
        w.WriteNumberValue(v);
        w.WriteEndObject();
    }

    private static void WriteBool(Utf8JsonWriter w, string name, bool v)
    {
        BeginField(w, name, TypeBool);
        w.WriteBooleanValue(v);
        w.WriteEndObject();
    }

    private static void WriteDate(Utf8JsonWriter w, string name, DateTime v)
    {
        BeginField(w, name, TypeDate);
        WriteDateValue(w, v);
        w.WriteEndObject();
    }

    private static void WriteDateValue(Utf8JsonWriter w, DateTime v)
    {
        Span<char> text = stackalloc char[32];
        v.TryFormat(text, out int n, DateForm, CultureInfo.InvariantCulture);
        w.WriteStringValue(text[..n]);
    }

    private static void WriteDateList(Utf8JsonWriter w, string name, List<DateTime>? l)
    {
        BeginField(w, name, TypeDateList);
        if (l == null)
        {
            w.WriteNullValue();
        }
        else
        {
            w.WriteStartArray();
            foreach (var d in l)
                WriteDateValue(w, d);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    private static void WriteIntList(Utf8JsonWriter w, string name, List<int>? l)
    {
        BeginField(w, name, TypeIntList);
        if (l == null)
        {
            w.WriteNullValue();
        }
        else
        {
            w.WriteStartArray();
            foreach (int v in l)
                w.WriteNumberValue(v);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    private static void WriteIntMap(Utf8JsonWriter w, string name, Dictionary<int, int>? m)
    {
        BeginField(w, name, TypeIntMap);
        if (m == null)
        {
            w.WriteNullValue();
        }
        else
        {
            w.WriteStartObject();
            Span<char> key = stackalloc char[11];
            foreach (var kv in m)
            {
                kv.Key.TryFormat(key, out int n, default, CultureInfo.InvariantCulture);
                w.WriteNumber(key[..n], kv.Value);
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void WriteTextMap(Utf8JsonWriter w, string name, Dictionary<string, string>? m, ILiveMiscText? live)
    {
        BeginField(w, name, TypeTextMap);
        if (m == null)
        {
            w.WriteNullValue();
        }
        else
        {
            w.WriteStartObject();
            foreach (var kv in m)
            {
                w.WritePropertyName(kv.Key);
                if (live == null || !live.TryWriteValue(kv.Key, w))
                    w.WriteStringValue(kv.Value);
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}
