/*
 * Turns the JSON text of a template into a tree of scene objects, in two passes over one document.
 * The first (FillNode, AddComponents, AddChildren) creates objects and components and sets their
 * fields aside in a Build; the second (SetFields, SetMember, Convert) sets those fields by
 * reflection, once the objects a reference can name exist. A nested template goes through both
 * passes with a Build of its own before the outer document's second pass starts. Component types,
 * callable methods and data types are looked up in the registry. A fault met while the tree is
 * being filled destroys the half-built tree before the exception goes on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Easel.Rendering;
using Easel.Scenes;

namespace Easel.Templates;

/// <summary>
/// Builds object trees from template documents (JSON). A node has a "name", optional "active", "layer" and
/// "tag", "components" (each a registered "type" with "fields" to set) and "children"; a node with "template"
/// is an instance of another template. Field values are JSON numbers, strings, booleans and arrays; vectors are
/// arrays, colours "#RRGGBB[AA]" or arrays, enums their names, objects and components inside the template
/// {"ref": "child/path"}, assets their key string, events lists of {"target", "component", "method",
/// "argument"}. Each instance is independent: its references point into its own tree. The tree is built
/// inactive and activated once every field is set.
/// </summary>
public sealed class TemplateBuilder(TemplateTypeRegistry registry, ITemplateProvider provider)
{
    /// <summary>
    /// How many templates may enclose one another. The outermost path starts with an empty nesting
    /// list, so 16 levels pass and a seventeenth, finding 16 paths in the list, is refused.
    /// </summary>
    private const int MaxNesting = 16;

    /// <summary>
    /// The state of one document's build. A nested template gets its own, which is why its
    /// references resolve from its own root and its errors name its own file.
    /// </summary>
    private sealed class Build(string file, SceneObject root)
    {
        public string File { get; } = file;

        public SceneObject Root { get; } = root;

        /// <summary>
        /// Fields waiting for the second pass, in the order their components were met. The JSON
        /// elements belong to the parsed document and cannot be read once it is disposed, so the
        /// list must be used up before InstantiateJson returns.
        /// </summary>
        public List<(Component Component, JsonElement Fields, string Path)> Pending { get; } = [];
    }

    /// <summary>Builds the template at <paramref name="path"/> under <paramref name="parent"/>; throws <see cref="TemplateException"/> naming file and place of a fault.</summary>
    public SceneObject Instantiate(string path, SceneObject? parent = null) => Instantiate(path, parent, []);

    private SceneObject Instantiate(string path, SceneObject? parent, List<string> nesting)
    {
        (string json, string file) = provider.Find(path) ?? throw new TemplateException(path, "$", "no such template");
        // Paths are compared without regard to case: if A holds B and B holds "a", nesting is [A,
        // B] and the error reads "A > B > a". A chain that is merely too deep ends with the same
        // message.
        if (nesting.Contains(path, StringComparer.OrdinalIgnoreCase) || nesting.Count >= MaxNesting)
            throw new TemplateException(file, "$", $"templates nest in a loop: {string.Join(" > ", nesting.Append(path))}");
        // A new list, not an addition to the old one: a path is seen by the templates below it and
        // not by those beside it, so two siblings may be instances of the same template.
        return InstantiateJson(json, file, parent, [.. nesting, path]);
    }

    /// <summary>Builds a template from its JSON text; <paramref name="file"/> names it in errors.</summary>
    public SceneObject InstantiateJson(string json, string file, SceneObject? parent = null) => InstantiateJson(json, file, parent, []);

    private SceneObject InstantiateJson(string json, string file, SceneObject? parent, List<string> nesting)
    {
        using JsonDocument document = Parse(json, file);
        JsonElement rootNode = document.RootElement;
        if (rootNode.ValueKind != JsonValueKind.Object)
            throw new TemplateException(file, "$", "a template is a JSON object");
        // Runs before the first object is made, so a document refused here leaves nothing in the
        // scene.
        CheckTexts(rootNode, "$", file);
        var root = new SceneObject(Text(rootNode, "name", file, "$") ?? "Template");
        // Switched off while it has just its transform. Components added later find the object
        // inactive in the hierarchy, so their Awake waits until the fields are set.
        root.SetActive(false);
        var build = new Build(file, root);
        try
        {
            FillNode(root, rootNode, "$", build, nesting);
            // By now the objects, components and nested instances of this document exist, so a
            // reference may point at a node written further down.
            foreach ((Component component, JsonElement fields, string fieldsPath) in build.Pending)
                SetFields(component, fields, fieldsPath, build);
            // Attached after the fields are set, so a failure before this point leaves the
            // parent's children untouched. With keepWorld false the local values stay as the
            // template gives them.
            if (parent is not null)
                root.SetParent(parent, keepWorld: false);
        }
        catch
        {
            // With an engine running, the removal waits for the end of the frame. The root is
            // inactive until then, and its components, not yet awoken, get no OnDestroy.
            SceneObject.Destroy(root);
            throw;
        }
        // Wakes the tree: under an active parent, or none, Awake and OnEnable run inside this
        // call, before the caller has the root. A nested template's parent is still switched off,
        // so its components wait for the outermost root.
        root.SetActive(Bool(rootNode, "active", file, "$") ?? true);
        return root;
    }

    private static JsonDocument Parse(string json, string file)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new TemplateException(file, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
    }

    /// <summary>
    /// Applies a node's keys to an object the caller has made. The node must be a JSON object,
    /// which both callers check first. Components and children are added in document order.
    /// </summary>
    private void FillNode(SceneObject target, JsonElement node, string path, Build build, List<string> nesting)
    {
        foreach (JsonProperty property in node.EnumerateObject())
        {
            switch (property.Name)
            {
                // Left to the callers: the name is read when the object is made, and the active
                // flag is applied after the node is filled.
                case "name" or "active" or "template":
                    break;
                case "layer":
                    int layer = property.Value.TryGetInt32(out int l) && l is >= 0 and < SceneObject.LayerCount
                        ? l : throw new TemplateException(build.File, path + ".layer", "a layer is a number from 0 to 31");
                    target.Layer = layer;
                    break;
                case "tag":
                    target.Tag = Text(node, "tag", build.File, path) ?? target.Tag;
                    break;
                case "components":
                    AddComponents(target, property.Value, path + ".components", build);
                    break;
                case "children":
                    AddChildren(target, property.Value, path + ".children", build, nesting);
                    break;
                default:
                    throw new TemplateException(build.File, path + "." + property.Name, $"unknown key '{property.Name}'");
            }
        }
    }

    private void AddComponents(SceneObject target, JsonElement list, string path, Build build)
    {
        if (list.ValueKind != JsonValueKind.Array)
            throw new TemplateException(build.File, path, "components are a list");
        int i = 0;
        foreach (JsonElement entry in list.EnumerateArray())
        {
            string at = $"{path}[{i++}]";
            // Text gives null for an entry that is not an object, so such an entry ends here and
            // the reads below can count on an object.
            string typeName = Text(entry, "type", build.File, at) ?? throw new TemplateException(build.File, at, "a component needs a \"type\"");
            Type type = registry.FindComponent(typeName) ?? throw new TemplateException(build.File, at + ".type", $"'{typeName}' is not a component templates may use");
            // An object has one transform from the start. Naming its type, or a base of it,
            // returns that transform; a subclass not yet present goes through AddComponent, which
            // swaps it in and copies the local values. Other types are added anew, so listing one
            // twice gives two components.
            Component component = type.IsSubclassOf(typeof(Transform)) || type == typeof(Transform)
                ? target.GetComponent(type) ?? target.AddComponent(type)
                : target.AddComponent(type);
            if (entry.TryGetProperty("fields", out JsonElement fields))
                build.Pending.Add((component, fields, at + ".fields"));
            foreach (JsonProperty property in entry.EnumerateObject())
                if (property.Name is not ("type" or "fields"))
                    throw new TemplateException(build.File, at + "." + property.Name, $"unknown key '{property.Name}'");
        }
    }

    private void AddChildren(SceneObject target, JsonElement list, string path, Build build, List<string> nesting)
    {
        if (list.ValueKind != JsonValueKind.Array)
            throw new TemplateException(build.File, path, "children are a list");
        int i = 0;
        foreach (JsonElement child in list.EnumerateArray())
        {
            string at = $"{path}[{i++}]";
            if (child.ValueKind != JsonValueKind.Object)
                throw new TemplateException(build.File, at, "a child is a JSON object");
            SceneObject childObject;
            if (Text(child, "template", build.File, at) is { } nested)
            {
                // When this returns, the nested tree is complete, fields included, and its root is
                // a child of target. The outer document's references are resolved later and can
                // reach into it.
                childObject = Instantiate(nested, target, nesting);
                // References from the outer document must use this new name, since they are
                // resolved after the renaming.
                if (Text(child, "name", build.File, at) is { } rename)
                    childObject.Name = rename;
            }
            else
            {
                childObject = new SceneObject(Text(child, "name", build.File, at) ?? "Object", target);
                FillNode(childObject, child, at, build, nesting);
            }
            // The tree above is still off, so nothing wakes here. For an instance this replaces
            // the flag set by the nested template, with true when the node has no "active".
            childObject.SetActive(Bool(child, "active", build.File, at) ?? true);
        }
    }

    private void SetFields(Component component, JsonElement fields, string path, Build build)
    {
        if (fields.ValueKind != JsonValueKind.Object)
            throw new TemplateException(build.File, path, "fields are a JSON object");
        foreach (JsonProperty field in fields.EnumerateObject())
            SetMember(component, field.Name, field.Value, path + "." + field.Name, build);
    }

    /// <summary>Sets one public settable property or field of a component or data record from JSON.</summary>
    private void SetMember(object owner, string name, JsonElement value, string path, Build build)
    {
        // Names must match in case, and members that are not public are not found. A property is
        // looked for first, a field when there is none.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        Type type = owner.GetType();
        PropertyInfo? property = type.GetProperty(name, flags);
        FieldInfo? field = property is null ? type.GetField(name, flags) : null;
        Type? memberType = property?.PropertyType ?? field?.FieldType;
        // An event is filled in place, not replaced, so a getter is enough and listeners already
        // added in code stay. Its owner must have created it beforehand.
        if (memberType == typeof(PersistentEvent))
        {
            object? existing = property is not null ? property.GetValue(owner) : field!.GetValue(owner);
            FillEvent(existing as PersistentEvent ?? throw new TemplateException(build.File, path, "the event is not made by its component"), value, path, build);
            return;
        }
        bool settable = property is { SetMethod.IsPublic: true } || field is { IsInitOnly: false, IsLiteral: false };
        if (memberType is null || !settable)
            throw new TemplateException(build.File, path, $"{type.Name} has no field '{name}' a template may set");
        object? converted = Convert(value, memberType, path, build);
        // Reflection wraps what a property setter throws in a TargetInvocationException. Argument
        // and invalid-operation errors become a fault with its place in the template; others go on
        // to the caller still wrapped.
        try
        {
            if (property is not null)
                property.SetValue(owner, converted);
            else
                field!.SetValue(owner, converted);
        }
        catch (TargetInvocationException e) when (e.InnerException is ArgumentException or InvalidOperationException)
        {
            // The component refuses the value (a size below zero, a range the wrong way round).
            throw new TemplateException(build.File, path, e.InnerException.Message);
        }
    }

    private void FillEvent(PersistentEvent target, JsonElement calls, string path, Build build)
    {
        if (calls.ValueKind != JsonValueKind.Array)
            throw new TemplateException(build.File, path, "an event is a list of calls");
        int i = 0;
        foreach (JsonElement call in calls.EnumerateArray())
        {
            string at = $"{path}[{i++}]";
            // Without a target the path is empty, which Resolve reads as the root of the template,
            // not as the object holding the event.
            string targetPath = Text(call, "target", build.File, at) ?? "";
            string typeName = Text(call, "component", build.File, at) ?? throw new TemplateException(build.File, at, "a call names its \"component\"");
            string methodName = Text(call, "method", build.File, at) ?? throw new TemplateException(build.File, at, "a call names its \"method\"");
            Type type = registry.FindComponent(typeName) ?? throw new TemplateException(build.File, at + ".component", $"'{typeName}' is not a component templates may use");
            MethodInfo method = registry.FindCallable(type, methodName)
                ?? throw new TemplateException(build.File, at + ".method", $"{typeName}.{methodName} is not a method templates may call");
            SceneObject holder = Resolve(targetPath, at + ".target", build);
            Component component = holder.GetComponent(type) ?? throw new TemplateException(build.File, at + ".target", $"'{targetPath}' has no {typeName}");
            ParameterInfo[] parameters = method.GetParameters();
            object? argument = null;
            // An argument for a method without parameters is refused, and so is a missing one
            // where the method takes one. It is converted once, here, and the same object is
            // passed at each Invoke.
            if (call.TryGetProperty("argument", out JsonElement raw))
            {
                if (parameters.Length == 0)
                    throw new TemplateException(build.File, at + ".argument", $"{typeName}.{methodName} takes no argument");
                argument = Convert(raw, parameters[0].ParameterType, at + ".argument", build);
            }
            else if (parameters.Length == 1)
            {
                throw new TemplateException(build.File, at, $"{typeName}.{methodName} needs an \"argument\"");
            }
            target.AddPersistent(component, method, argument);
        }
    }

    /// <summary>
    /// Paths start at the root of this document's tree, whichever object holds the reference.
    /// FindChild takes the first child of each name and does not go back: with two children called
    /// "a", "a/b" is looked for under the first alone.
    /// </summary>
    private SceneObject Resolve(string path, string at, Build build) =>
        path is "" or "." ? build.Root : build.Root.FindChild(path) ?? throw new TemplateException(build.File, at, $"no object at '{path}' in the template");

    /// <summary>
    /// Picks the conversion by the member's declared type, not by the JSON kind, and comes back
    /// here through ToList and ToData for nested values. The built-in cases come first, so the
    /// registry is asked about the types they leave over.
    /// </summary>
    private object? Convert(JsonElement value, Type type, string path, Build build)
    {
        // A widget's setting left null would fail later, far from the template that caused it.
        if (value.ValueKind == JsonValueKind.Null)
            throw new TemplateException(build.File, path, $"a {type.Name} cannot be null");
        // The JSON getters throw InvalidOperationException for a wrong kind and FormatException
        // for a number that does not fit, such as 1.5 for an int. The catch below adds file and
        // place, so "fast" for a float member is reported as: "fast" is not a Single.
        try
        {
            if (type == typeof(string))
                return value.GetString();
            if (type == typeof(bool))
                return value.GetBoolean();
            if (type == typeof(int))
                return value.GetInt32();
            if (type == typeof(long))
                return value.GetInt64();
            if (type == typeof(float))
                return value.GetSingle();
            if (type == typeof(double))
                return value.GetDouble();
            if (type.IsEnum)
                return value.ValueKind == JsonValueKind.Number ? Enum.ToObject(type, value.GetInt32()) : ParseEnum(type, value.GetString()!, path, build);
            if (type == typeof(Vector2))
                return new Vector2(Floats(value, 2, path, build));
            if (type == typeof(Vector3))
                return new Vector3(Floats(value, 3, path, build));
            if (type == typeof(Vector4))
                return new Vector4(Floats(value, 4, path, build));
            if (type == typeof(Color))
                return ToColor(value, path, build);
            if (type == typeof(SceneObject))
                return Resolve(RefPath(value, path, build), path, build);
            if (typeof(Component).IsAssignableFrom(type))
            {
                // The reference names an object; the component is then picked by the member's
                // declared type, so a member of a base type gets the first component deriving from
                // it.
                string refPath = RefPath(value, path, build);
                return Resolve(refPath, path, build).GetComponent(type) ?? throw new TemplateException(build.File, path, $"'{refPath}' has no {type.Name}");
            }
            if (registry.FindAssetResolver(type) is { } resolve)
            {
                string name = value.GetString()!;
                // An asset beside the templates wins over one of the same name from the registry;
                // it is a fault when neither has one.
                return (provider as ITemplateAssetSource)?.FindAsset(name, type) ?? resolve(name)
                    ?? throw new TemplateException(build.File, path, $"no {type.Name} called '{name}'");
            }
            if (type.IsArray)
                return ToArray(ToList(value, type.GetElementType()!, path, build), type.GetElementType()!);
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return ToList(value, type.GetGenericArguments()[0], path, build);
            if (registry.IsData(type))
                return ToData(value, type, path, build);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new TemplateException(build.File, path, $"{value.GetRawText()} is not a {type.Name}");
        }
        throw new TemplateException(build.File, path, $"a template cannot set a {type.Name}");
    }

    /// <summary>
    /// The platform's parser also takes names joined by commas, so "A, B" gives the two values
    /// combined.
    /// </summary>
    private static object ParseEnum(Type type, string text, string path, Build build) =>
        Enum.TryParse(type, text, ignoreCase: false, out object? parsed) ? parsed! : throw new TemplateException(build.File, path, $"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    private static string RefPath(JsonElement value, string path, Build build) =>
        value.ValueKind == JsonValueKind.Object && value.TryGetProperty("ref", out JsonElement reference) && reference.ValueKind == JsonValueKind.String
            ? reference.GetString()!
            : throw new TemplateException(build.File, path, "an object is named as {\"ref\": \"child/path\"}");

    private static float[] Floats(JsonElement value, int count, string path, Build build)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new TemplateException(build.File, path, $"expected a list of {count} numbers");
        // ToArray reads the numbers at once, so an element that is not a number throws inside
        // Convert's try, and the error shows the whole list.
        return value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
    }

    private static Color ToColor(JsonElement value, string path, Build build)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            // Three numbers get a fourth component of 1 below. Other lengths are measured against
            // four, so a list of two or five fails with "expected a list of 4 numbers".
            float[] c = value.GetArrayLength() == 3 ? Floats(value, 3, path, build) : Floats(value, 4, path, build);
            return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        }
        string text = value.GetString() ?? "";
        if (HtmlColor.TryParseHex(text, out Color color))
            return color;
        throw new TemplateException(build.File, path, $"'{text}' is not a colour (#RRGGBB, #RRGGBBAA or a list of numbers)");
    }

    private IList ToList(JsonElement value, Type itemType, string path, Build build)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw new TemplateException(build.File, path, "expected a list");
        // Made by reflection as a list of the exact item type, because a List<object> could not be
        // assigned to the member. An empty JSON list gives an empty list, not null.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
            list.Add(Convert(item, itemType, $"{path}[{i++}]", build));
        return list;
    }

    private static Array ToArray(IList items, Type itemType)
    {
        // Typed at run time for the same reason as the list: an object[] cannot be assigned to an
        // int[] member.
        var array = Array.CreateInstance(itemType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private object ToData(JsonElement value, Type type, string path, Build build)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw new TemplateException(build.File, path, $"a {type.Name} is a JSON object");
        // Starts from the type's own defaults, which members absent from the JSON keep. Held as
        // object so that, for a struct, SetMember writes into this one box and not into a copy.
        object record = Activator.CreateInstance(type)!;
        foreach (JsonProperty member in value.EnumerateObject())
            SetMember(record, member.Name, member.Value, path + "." + member.Name, build);
        return record;
    }

    /// <summary>
    /// Null means that the key is absent or the node is not an object; a value of another kind,
    /// JSON null included, is a fault. Takes the file name and not a Build, because the root's name
    /// is read before there is one.
    /// </summary>
    private static string? Text(JsonElement node, string key, string file, string path)
    {
        if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(key, out JsonElement value))
            return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw new TemplateException(file, path + "." + key, $"\"{key}\" is a string");
    }

    /// <summary>
    /// Every key and text of the document must be valid text; a lone surrogate escape would otherwise surface as a
    /// platform error wherever the builder happens to read it.
    /// </summary>
    private static void CheckTexts(JsonElement node, string path, string file)
    {
        try
        {
            // Reading a key decodes it and can throw just as reading a value can. A bad key is
            // reported at the object holding it, a bad string at its own path.
            switch (node.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (JsonProperty property in node.EnumerateObject())
                        CheckTexts(property.Value, path + "." + property.Name, file);
                    break;
                case JsonValueKind.Array:
                    int i = 0;
                    foreach (JsonElement item in node.EnumerateArray())
                        CheckTexts(item, $"{path}[{i++}]", file);
                    break;
                case JsonValueKind.String:
                    // The result is not needed: the call decodes the escapes and throws on a lone
                    // surrogate, which parsing the document lets through.
                    node.GetString();
                    break;
            }
        }
        catch (InvalidOperationException)
        {
            throw new TemplateException(file, path, "a key or text is not valid text (a lone surrogate escape)");
        }
    }

    /// <summary>
    /// Unlike Text, this needs a JSON object, which both callers have checked. Null means the key
    /// is absent, and both then take true.
    /// </summary>
    private static bool? Bool(JsonElement node, string key, string file, string path)
    {
        if (!node.TryGetProperty(key, out JsonElement value))
            return null;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw new TemplateException(file, path + "." + key, $"\"{key}\" is true or false");
    }
}
