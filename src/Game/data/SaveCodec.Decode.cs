/*
 * Rebuilds a save record from the bytes of its JSON document and rejects a document that departs
 * from the expected shape. Decode bounds the size and parses, then ReadRecord picks the record
 * class and passes each field entry through ReadFieldHead, which turns its name and type into an
 * index, and SetField, which stores the value with the reader for its type. That index ties the
 * code together: it is the position in BaseFields, the case number in SetField and the slot in the
 * table of seen fields, so these must change together.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarnik;

// Reading: strict, so that a damaged or foreign file fails here and the load falls back instead of running on bad data.
public static partial class SaveCodec
{
    /// <summary>A save file is a few kilobytes; anything far larger is not ours.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The fields of the first release in declared order, with their types; the lists and the map may be null.</summary>
    private static readonly (string name, string type)[] BaseFields =
    [
        ("nScore", TypeInt), ("nMaxScore", TypeInt), ("nApple", TypeInt), ("nHeart", TypeInt), ("nMaxHeart", TypeInt),
        ("nTrunckHP", TypeInt), ("nStage", TypeInt), ("nMaxStage", TypeInt), ("nTheme", TypeInt),
        ("bSoundOn", TypeBool), ("bVibrateOn", TypeBool), ("bRightHandOn", TypeBool), ("bNoAds", TypeBool), ("bNewPlayer", TypeBool),
        ("nCurKnifeID", TypeInt), ("nLanguageSel", TypeInt), ("dtDailyReward", TypeDate), ("dtTimeReward", TypeDate),
        ("lstBossLastKilledTime", TypeDateList), ("lstBossLastKilledStar", TypeIntList), ("dicPlayerKnives", TypeIntMap),
    ];

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Index of lstBossLastKilledTime in BaseFields. Indexes 0 to 17 are the required scalars, and
    /// those from 18 on may be absent or null.
    /// </summary>
    private const int FirstOptionalField = 18;
    /// <summary>
    /// One past the last entry of BaseFields (0 to 20). The text map has no row there because only
    /// SaveData carries it.
    /// </summary>
    private const int MiscFieldIndex = 21;

    /// <summary>Reads one record: a <see cref="SaveData"/> or a <see cref="SaveDataBase"/>, by the class the file names.</summary>
    /// <exception cref="SaveFormatException">The bytes are not exactly one of our records.</exception>
    public static SaveDataBase Decode(byte[] bytes)
    {
        // Checked before parsing, so an oversized file costs no parse. Exactly 1,048,576 bytes
        // still passes.
        if (bytes.Length > MaxFileBytes)
            throw new SaveFormatException($"file of {bytes.Length} bytes is too large");
        try
        {
            // A file saved by hand in an editor may begin with a UTF-8 byte-order mark; it is no part of the record.
            var body = bytes.AsMemory();
            // The JSON parser refuses these three bytes when given raw memory, so they are sliced
            // off without copying the array.
            if (body.Span.StartsWith(Utf8Bom))
                body = body[Utf8Bom.Length..];
            // A valid record nests four deep: document, field list, field entry, then a list or
            // map. Deeper nesting than 8 raises a JsonException, converted below. The elements are
            // only valid until the document is disposed, so ReadRecord has to finish copying
            // values out before this returns.
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 8 });
            return ReadRecord(doc.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            // Broken JSON, invalid UTF-8 or a lone surrogate in a string.
            throw new SaveFormatException("not a readable JSON document: " + ex.Message);
        }
    }

    private static SaveDataBase ReadRecord(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new SaveFormatException("the document is not an object");
        string? cls = null;
        JsonElement fields = default;
        int parts = 0;
        // Members may come in either order. Enumeration also yields repeated names, and the tests
        // for a still unset variable send a second "class" or "fields" to the throw.
        foreach (var p in root.EnumerateObject())
        {
            if (p.NameEquals("class") && cls == null && p.Value.ValueKind == JsonValueKind.String)
                cls = p.Value.GetString();
            else if (p.NameEquals("fields") && fields.ValueKind == JsonValueKind.Undefined && p.Value.ValueKind == JsonValueKind.Array)
                fields = p.Value;
            else
                throw new SaveFormatException($"unexpected member \"{p.Name}\"");
            parts++;
        }
        // Repeats and strangers have already thrown, so a count of 2 means each member was met
        // exactly once.
        if (parts != 2)
            throw new SaveFormatException("the class name or the field list is missing");

        SaveDataBase rec = cls switch
        {
            ClassSaveData => new SaveData(),
            ClassSaveDataBase => new SaveDataBase(),
            _ => throw new SaveFormatException($"unknown record class \"{cls}\""),
        };
        // The lists and the map count as missing unless the file has them.
        rec.lstBossLastKilledTime = null!;
        // The constructor has filled these with a new player's values, which would pass for loaded
        // data if they stayed.
        rec.lstBossLastKilledStar = null!;
        rec.dicPlayerKnives = null!;

        // 22 fields for SaveData, 21 for the base class. With 21, ReadFieldHead never matches
        // dicMisc and reports it as unknown.
        int fieldCount = rec is SaveData ? MiscFieldIndex + 1 : MiscFieldIndex;
        var seen = new bool[fieldCount];
        foreach (var f in fields.EnumerateArray())
        {
            var (idx, value) = ReadFieldHead(f, fieldCount);
            if (seen[idx])
                throw new SaveFormatException($"field \"{NameOf(idx)}\" appears twice");
            seen[idx] = true;
            SetField(rec, idx, value);
        }
        // A missing scalar would otherwise silently keep its new-player default. For example, an
        // absent dtTimeReward (17) throws, while an absent dicPlayerKnives (20) passes.
        for (int i = 0; i < fieldCount; i++)
        {
            // Scalars must all be there; a list or map that is absent stays null and is repaired by the load.
            if (!seen[i] && i < FirstOptionalField)
                throw new SaveFormatException($"field \"{NameOf(i)}\" is missing");
        }
        return rec;
    }

    /// <summary>
    /// The map's index lies outside BaseFields, so it is answered before the array is touched.
    /// </summary>
    private static string NameOf(int idx) => idx == MiscFieldIndex ? "dicMisc" : BaseFields[idx].name;

    private static string TypeOf(int idx) => idx == MiscFieldIndex ? TypeTextMap : BaseFields[idx].type;

    /// <summary>
    /// Resolves one entry to its field index and its still unread value. The declared type is
    /// matched here, but whether the value fits that type is found out only in SetField.
    /// </summary>
    private static (int idx, JsonElement value) ReadFieldHead(JsonElement f, int fieldCount)
    {
        if (f.ValueKind != JsonValueKind.Object)
            throw new SaveFormatException("a field entry is not an object");
        string? name = null, type = null;
        // The default element has kind Undefined, whereas a JSON null has kind Null. An explicit
        // null therefore counts as a present value, and a second "value" after it is still
        // refused.
        JsonElement value = default;
        int parts = 0;
        foreach (var p in f.EnumerateObject())
        {
            if (p.NameEquals("name") && name == null && p.Value.ValueKind == JsonValueKind.String)
                name = p.Value.GetString();
            else if (p.NameEquals("type") && type == null && p.Value.ValueKind == JsonValueKind.String)
                type = p.Value.GetString();
            else if (p.NameEquals("value") && value.ValueKind == JsonValueKind.Undefined)
                value = p.Value;
            else
                throw new SaveFormatException($"unexpected member \"{p.Name}\" in a field entry");
            parts++;
        }
        if (parts != 3)
            throw new SaveFormatException("a field entry lacks its name, type or value");
        for (int i = 0; i < fieldCount; i++)
        {
            if (NameOf(i) != name)
                continue;
            if (TypeOf(i) != type)
                throw new SaveFormatException($"field \"{name}\" has type \"{type}\", expected \"{TypeOf(i)}\"");
            return (i, value);
        }
        throw new SaveFormatException($"unknown field \"{name}\"");
    }

    /// <summary>
    /// Case numbers follow the order of BaseFields. Swapping two int rows there without swapping
    /// them here would load each value into the other field with no error.
    /// </summary>
    private static void SetField(SaveDataBase r, int idx, JsonElement v)
    {
        switch (idx)
        {
            case 0: r.nScore = Int(v); break;
            case 1: r.nMaxScore = Int(v); break;
            case 2: r.nApple = Int(v); break;
            case 3: r.nHeart = Int(v); break;
            case 4: r.nMaxHeart = Int(v); break;
            case 5: r.nTrunckHP = Int(v); break;
            case 6: r.nStage = Int(v); break;
            case 7: r.nMaxStage = Int(v); break;
            case 8: r.nTheme = Int(v); break;
            case 9: r.bSoundOn = Bool(v); break;
            case 10: r.bVibrateOn = Bool(v); break;
            case 11: r.bRightHandOn = Bool(v); break;
            case 12: r.bNoAds = Bool(v); break;
            case 13: r.bNewPlayer = Bool(v); break;
            case 14: r.nCurKnifeID = Int(v); break;
            case 15: r.nLanguageSel = Int(v); break;
            case 16: r.dtDailyReward = Date(v); break;
            case 17: r.dtTimeReward = Date(v); break;
            case 18: r.lstBossLastKilledTime = DateList(v)!; break;
            case 19: r.lstBossLastKilledStar = IntList(v)!; break;
            case 20: r.dicPlayerKnives = IntMap(v)!; break;
            // Only index 21 gets here, and ReadRecord allows it only when the record is a
            // SaveData, so the cast holds.
            default: ((SaveData)r).dicMisc = TextMap(v)!; break;
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number. It returns false for
    /// 1.5 or 2147483648, which are refused, not rounded or wrapped.
    /// </summary>
    private static int Int(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : throw new SaveFormatException($"not an int32: {v.GetRawText()}");

    private static bool Bool(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new SaveFormatException($"not a bool: {v.GetRawText()}"),
    };

    /// <summary>
    /// The text must match DateForm exactly, with all seven fraction digits. It carries no offset,
    /// so AssumeLocal marks the result as local time without shifting it.
    /// </summary>
    private static DateTime Date(JsonElement v)
    {
        DateTime d = default;
        bool ok = v.ValueKind == JsonValueKind.String
            && DateTime.TryParseExact(v.GetString(), DateForm, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out d);
        return ok ? d : throw new SaveFormatException($"not a date-time: {v.GetRawText()}");
    }

    /// <summary>
    /// Null passes through as a missing list, but a null inside the array fails in Date. Any length
    /// is accepted, including an empty array.
    /// </summary>
    private static List<DateTime>? DateList(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null)
            return null;
        if (v.ValueKind != JsonValueKind.Array)
            throw new SaveFormatException("a date-time list is not an array");
        var l = new List<DateTime>(v.GetArrayLength());
        foreach (var e in v.EnumerateArray())
            l.Add(Date(e));
        return l;
    }

    private static List<int>? IntList(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null)
            return null;
        if (v.ValueKind != JsonValueKind.Array)
            throw new SaveFormatException("an int32 list is not an array");
        var l = new List<int>(v.GetArrayLength());
        foreach (var e in v.EnumerateArray())
            l.Add(Int(e));
        return l;
    }

    /// <summary>
    /// JSON property names are text, so each key is parsed back to a number: a leading sign is
    /// allowed, spaces are not.
    /// </summary>
    private static Dictionary<int, int>? IntMap(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null)
            return null;
        if (v.ValueKind != JsonValueKind.Object)
            throw new SaveFormatException("an int32 map is not an object");
        var m = new Dictionary<int, int>();
        foreach (var p in v.EnumerateObject())
        {
            if (!int.TryParse(p.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int key))
                throw new SaveFormatException($"map key \"{p.Name}\" is not an int32");
            // Duplicates are judged by number, not spelling: "7" and "07" both give key 7, and the
            // second one throws.
            if (!m.TryAdd(key, Int(p.Value)))
                throw new SaveFormatException($"map key {key} appears twice");
        }
        return m;
    }

    /// <summary>
    /// Null stands for a missing map, yet a null value inside it is refused, so the returned map
    /// holds no null texts. Keys differing only in case are separate entries.
    /// </summary>
    private static Dictionary<string, string>? TextMap(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null)
            return null;
        if (v.ValueKind != JsonValueKind.Object)
            throw new SaveFormatException("a text map is not an object");
        var m = new Dictionary<string, string>();
        foreach (var p in v.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String)
                throw new SaveFormatException($"the value of \"{p.Name}\" is not text");
            if (!m.TryAdd(p.Name, p.Value.GetString()!))
                throw new SaveFormatException($"key \"{p.Name}\" appears twice");
        }
        return m;
    }
}
