using System.Runtime.CompilerServices;
using Vornhalix.Common.WebApi;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>The parsed model code of a model record, read once and kept with the record.</summary>
public static class ModelDataModelCode
{
    private static readonly ConditionalWeakTable<ModelDataModel, Parsed> _parsed = [];

    extension(ModelDataModel record)
    {
        /// <summary>
        /// The record's code, parsed on first use and kept, so that the editor's changes to it last; a new code text
        /// (as <see cref="ModelDataModel.ReplaceData"/> brings) is parsed afresh. A text that is no model code, which
        /// only a damaged record holds, reads as a new model's code.
        /// </summary>
        public ModelCodeDataModel parsedCode
        {
            get
            {
                var text = record.code;
                // The text itself is the key: the same text object means nothing replaced it since it was parsed.
                if (_parsed.TryGetValue(record, out var kept) && ReferenceEquals(kept.Text, text))
                    return kept.Code;
                var code = ModelCodeDataModel.Parse(text) ?? new ModelCodeDataModel();
                _parsed.AddOrUpdate(record, new Parsed(text, code));
                return code;
            }
        }
    }

    private sealed record Parsed(string? Text, ModelCodeDataModel Code);
}
