/*
 * Checks the JSON form of a save record from both sides: Encode names the class and lists the
 * fields in a fixed order, and Decode throws SaveFormatException when a document strays from that
 * form. The damage cases start from a valid encoded record, edit it as a JSON tree through Doc and
 * Field, and decode the result. Null collections and oversized input have tests of their own.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tarnik;

namespace Game.Tests.Data;

public sealed class SaveCodecTests
{
    private static JsonObject Doc(SaveDataBase rec) => JsonNode.Parse(SaveCodec.Encode(rec))!.AsObject();

    /// <summary>
    /// Returns the live node, so setting a member on it changes doc. First throws if the name is
    /// absent, so a renamed field fails the test instead of leaving the document undamaged.
    /// </summary>
    private static JsonObject Field(JsonObject doc, string name) =>
        doc["fields"]!.AsArray().Select(f => f!.AsObject()).First(f => (string?)f["name"] == name);

    [Fact]
    public void TheFileNamesItsClassAndEveryFieldInDeclaredOrder()
    {
        var doc = Doc(new SaveData { dicMisc = new() { ["Music"] = "on" } });
        Assert.Equal("Tarnik.SaveData", (string?)doc["class"]);
        var names = doc["fields"]!.AsArray().Select(f => (string)f!["name"]!).ToArray();
        Assert.Equal(
            ["nScore", "nMaxScore", "nApple", "nHeart", "nMaxHeart", "nTrunckHP", "nStage", "nMaxStage", "nTheme", "bSoundOn",
             "bVibrateOn", "bRightHandOn", "bNoAds", "bNewPlayer", "nCurKnifeID", "nLanguageSel", "dtDailyReward", "dtTimeReward",
             "lstBossLastKilledTime", "lstBossLastKilledStar", "dicPlayerKnives", "dicMisc"],
            names);
        Assert.Equal("Tarnik.SaveDataBase", (string?)Doc(new SaveDataBase())["class"]);
        // Decode picks the type from the class name. IsType wants the exact type, so a derived
        // SaveData would fail here.
        Assert.IsType<SaveDataBase>(SaveCodec.Decode(SaveCodec.Encode(new SaveDataBase())));
    }

    /// <summary>Each edit turns a good document into one the reader must refuse.</summary>
    public static TheoryData<string> Damage => new()
    {
        "class:Tarnik.Something",
        "class:SaveData",
        "unknown-field",
        "duplicate-field",
        "missing-scalar",
        "int-as-text",
        "int-overflow",
        "int-fraction",
        "bool-as-number",
        "date-wrong-form",
        "date-with-comma",
        "list-of-text",
        "map-key-not-int",
        "map-duplicate-key",
        "misc-value-number",
        "type-mismatch",
        "misc-in-old-class",
        "extra-top-member",
        "fields-not-array",
    };

    /// <summary>
    /// Every name in Damage needs its own case in the switch; a name without one would leave the
    /// document good, and the test would fail because nothing is thrown.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedOrForeignDocumentsAreRefused(string damage)
    {
        var doc = Doc(new SaveData { dicMisc = new() { ["Music"] = "on" } });
        var fields = doc["fields"]!.AsArray();
        switch (damage)
        {
            case "class:Tarnik.Something": doc["class"] = "Tarnik.Something"; break;
            case "class:SaveData": doc["class"] = "SaveData"; break;
            case "unknown-field": fields.Add(new JsonObject { ["name"] = "nGold", ["type"] = "int32", ["value"] = 1 }); break;
            // A JSON node can have only one parent, so adding the field itself a second time would
            // throw; the clone has none.
            case "duplicate-field": fields.Add(Field(doc, "nApple").DeepClone()); break;
            case "missing-scalar": fields.Remove(Field(doc, "nStage")); break;
            case "int-as-text": Field(doc, "nApple")["value"] = "5"; break;
            // This is 2 to the power 32, whose low 32 bits are all zero: an unchecked cast to int
            // would read it as a believable 0.
            case "int-overflow": Field(doc, "nApple")["value"] = 4294967296L; break;
            case "int-fraction": Field(doc, "nApple")["value"] = 1.5; break;
            case "bool-as-number": Field(doc, "bSoundOn")["value"] = 1; break;
            case "date-wrong-form": Field(doc, "dtTimeReward")["value"] = "2026-05-01 12:30:45"; break;
            case "date-with-comma": Field(doc, "dtTimeReward")["value"] = "May 1, 2026"; break;
            case "list-of-text": Field(doc, "lstBossLastKilledStar")["value"] = new JsonArray("0"); break;
            case "map-key-not-int": Field(doc, "dicPlayerKnives")["value"] = new JsonObject { ["zero"] = 1 }; break;
            case "map-duplicate-key": break; // written as text below: a JSON object cannot hold the same key twice
            case "misc-value-number": Field(doc, "dicMisc")["value"] = new JsonObject { ["Music"] = 1 }; break;
            case "type-mismatch": Field(doc, "nApple")["type"] = "int64"; break;
            // Only the class name changes, so the document still carries dicMisc, a field the old
            // class does not have.
            case "misc-in-old-class": doc["class"] = "Tarnik.SaveDataBase"; break;
            case "extra-top-member": doc["version"] = 2; break;
            case "fields-not-array": doc["fields"] = new JsonObject(); break;
        }
        string text = doc.ToJsonString();
        if (damage == "map-duplicate-key")
        {
            // ToJsonString writes no spaces by default, so the pattern has none, and it relies on
            // a new record owning knife 0 with the value 1. The check below fails if nothing was
            // replaced.
            text = text.Replace("\"value\":{\"0\":1}", "\"value\":{\"0\":1,\"0\":2}");
            Assert.Contains("\"0\":2", text);
        }
        Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void NullListsAndMapsAreAcceptedAsMissing()
    {
        var rec = SaveCodec.Decode(SaveCodec.Encode(new SaveData { lstBossLastKilledTime = null!, dicPlayerKnives = null! }));
        Assert.Null(rec.lstBossLastKilledTime);
        Assert.Null(rec.dicPlayerKnives);
        // A list that was not set to null still comes back, so null is not simply what every list
        // decodes to.
        Assert.NotNull(rec.lstBossLastKilledStar);
        Assert.Null(((SaveData)rec).dicMisc);
    }

    [Fact]
    public void AFileTooLargeToBeOursIsRefusedWithoutParsing()
    {
        var huge = new byte[SaveCodec.MaxFileBytes + 1];
        Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(huge));
    }
}
